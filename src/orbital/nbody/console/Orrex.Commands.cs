/*
 * Supplies the text commands that drive one engine from the console, which splits the input line
 * into words and hands them over with the command word first. AddConsoleCommands builds the
 * commands around this engine and registers them. Those that take a number derive from
 * NumberCommand, which checks and parses the argument before the command's own Run(double) sees
 * it. Commands that could be turned down ask the engine for a refusal first and change it only
 * when there is none, so a refused command leaves it as it was.
 */
using System.Globalization;
using static Apsis.Orbital.OXConsole;

namespace Apsis.Orbital;

// The engine's console commands.
public sealed partial class Orrex
{
    /// <summary>
    /// Meant to run once per console: a second call would list every command twice in the help,
    /// while the first set went on answering, as lookup takes the first match.
    /// </summary>
    private void AddConsoleCommands()
    {
        OXConsoleCommand[] commands =
        [
            new ClearCommand(this), new DumpCommand(this), new FastForwardCommand(this), new GoCommand(this),
            new InfoCommand(this), new PauseCommand(this), new SetTimeCommand(this), new SingleStepCommand(this),
            new TimeZoomCommand(this),
        ];
        Array.ForEach(commands, RegisterCommandIfConsole);
    }

    /// <summary>A command whose one argument is a finite number, taken in single precision.</summary>
    private abstract class NumberCommand(string[] names, string title, string help) : OXConsoleCommand(names, help)
    {
        /// <summary>
        /// Sealed, so that a number command cannot skip these checks. Bad input comes back as a
        /// reply and does not throw.
        /// </summary>
        public sealed override string Run(string[] args)
        {
            if (args is not [_, var argument])
            {
                return $"{title} requires one argument";
            }

            // The invariant culture makes input read alike on every machine: "2.5" and "1e3"
            // parse, "1,000" does not. "NaN" parses too, hence the separate test for a finite
            // value.
            var isNumber = double.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var number);
            if (!isNumber || !double.IsFinite(number))
            {
                return $"{title} requires a finite number, not {argument}";
            }

            // A number beyond single precision is kept, so that the refusal can give the real limit.
            return Run(Math.Abs(number) <= float.MaxValue ? (float)number : number);
        }

        /// <summary>As single precision shows it, if it fits.</summary>
        protected static string Shown(double number) =>
            Math.Abs(number) <= float.MaxValue ? $"{(float)number}" : $"{number}";

        /// <summary>
        /// Gets a finite number, already rounded to single precision if it fits: 0.1 arrives as
        /// 0.10000000149011612, which Shown turns back into 0.1 for the reply.
        /// </summary>
        protected abstract string Run(double number);
    }

    /// <summary>Wipes out every body, so words after it are more likely a mistake than something to ignore.</summary>
    private sealed class ClearCommand(Orrex engine) : OXConsoleCommand(["clear"], "clear all bodies in the engine")
    {
        public override string Run(string[] args)
        {
            // The command word itself is the first element, so a bare "clear" has length 1 and
            // "clear all" is turned down.
            if (args.Length > 1)
            {
                return $"clear takes no arguments, so nothing was cleared: {string.Join(' ', args[1..])}\n";
            }

            engine.Clear();
            return "Cleared\n";
        }
    }

    /// <summary>
    /// The console's tilde key runs this command by the word "dump", so renaming it would break
    /// that key.
    /// </summary>
    private sealed class DumpCommand(Orrex engine)
        : OXConsoleCommand(["dump", "d"], "dump all bodies and their (r,v) info")
    {
        public override string Run(string[] args) => engine.DumpWorldState();
    }

    private sealed class FastForwardCommand(Orrex engine)
        : NumberCommand(["fastfwd", "ff"], "fast forward", "fast forward by the specified amount: fastfwd <time>")
    {
        protected override string Run(double number)
        {
            // The sign is tested first, so the engine is asked only about zero or a positive step.
            var refusal = number < 0 ? "time only runs forwards" : engine.RefusalToAdvance(number);
            if (refusal is not null)
            {
                return $"Cannot fast forward by {Shown(number)}: {refusal}\n";
            }

            engine.EvolveByTimestep(number);
            return $"Fast forward to: {engine.GetScaledTimeFormatted()}\n";
        }
    }

    private sealed class GoCommand(Orrex engine) : OXConsoleCommand(["go"], "resume evolution")
    {
        public override string Run(string[] args)
        {
            // Leaves single stepping before evolution is switched on, so that the engine runs on.
            engine.singleStep = false;
            engine.SetEvolve(true);
            return "running...\n";
        }
    }

    private sealed class InfoCommand(Orrex engine)
        : OXConsoleCommand(["info", "i"], "dump assorted info about a scene object by name ")
    {
        public override string Run(string[] args)
        {
            // Words are split at white space, so an object whose name contains a space cannot be
            // asked for here.
            if (args is not [_, var name])
            {
                return "info requires one argument (name of scene object)";
            }

            if (World.FindNamed(name) is not { } sceneObject)
            {
                return $"Cannot find scene object {name} in scene.";
            }

            // The order matters: Describe reads the body's state from the engine, so a missing
            // component and an unregistered body are both answered before it.
            return sceneObject.Get<NBody>() switch
            {
                null => $"Scene object {name} does not have an NBody component.",
                { engineRef: null } => $"Scene object {name} has not been added to the engine.",
                var nbody => engine.Describe(nbody),
            };
        }
    }

    private sealed class PauseCommand(Orrex engine) : OXConsoleCommand(["pause", "p"], "pause Orrex")
    {
        public override string Run(string[] args)
        {
            engine.SetEvolve(false);
            return "paused\n";
        }
    }

    private sealed class SetTimeCommand(Orrex engine) : NumberCommand(
        ["settime", "st"],
        "set time",
        "set time to the specified amount: settime <time>. Only available if all objects on rails")
    {
        protected override string Run(double number)
        {
            // Before setup the rails test is passed over, so a start time can be set whatever the
            // bodies are. Negative times are left to the engine's own refusal below.
            if (engine.isSetup && !engine.IsOnRails())
            {
                return "Not all objects are on rails. Cannot set the time.\n";
            }

            if (engine.RefusalToSetTime(number) is { } refusal)
            {
                return $"Cannot set the time to {Shown(number)}: {refusal}\n";
            }

            engine.SetPhysicalTime(number);
            return $"Set time to: {engine.GetScaledTimeFormatted()}\n";
        }
    }

    private sealed class SingleStepCommand(Orrex engine)
        : OXConsoleCommand(["step", "s"], "evolve one physics step cycle")
    {
        public override string Run(string[] args)
        {
            // Evolution is switched on after the step is asked for, so the command also works
            // while paused.
            engine.EvolveOnePhysicsStep();
            engine.SetEvolve(true);
            return "step\n";
        }
    }

    private sealed class TimeZoomCommand(Orrex engine)
        : NumberCommand(["timezoom", "z"], "timezoom", "set time zoom (run time): timezoom <number>")
    {
        /// <summary>
        /// The cast turns a number beyond single precision, such as 1e39, into infinity, and it is
        /// this value that the engine is asked to judge.
        /// </summary>
        protected override string Run(double number)
        {
            // A negative zoom would run up a debt of time that stalls the world long after, and a fast one would
            // take the loop more steps than a frame can afford.
            if (engine.RefusalOfTimeZoom((float)number) is { } refusal)
            {
                return $"{refusal}\n";
            }

            engine.SetTimeZoom((float)number);
            return $"Timezoom set to: {Shown(number)}\n";
        }
    }
}
