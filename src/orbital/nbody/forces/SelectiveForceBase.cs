/*
 * Keeps a square table of switched-off pairs, indexed like the engine's bodies, which derived laws
 * consult through IsExcluded. Init must size it before ForceSelection can write to it, and later
 * growth or removal rebuilds it so that choices follow their bodies to their new indices.
 */
using System.Text;

namespace Apsis.Orbital;

/// <summary>A force law that can be switched off between chosen bodies.</summary>
public abstract class SelectiveForceBase : Component
{
    /// <summary>
    /// True means no force, so a new array starts with the force on everywhere. It is kept
    /// symmetric.
    /// </summary>
    private bool[,] excludeForce = new bool[0, 0];
    private ShowForceCommand? command;

    private int Size => excludeForce.GetLength(0);

    /// <summary>Makes room for so many bodies, with the force on between all of them.</summary>
    public void Init(int numMassive)
    {
        excludeForce = new bool[numMassive, numMassive];
        InitCommands();
    }

    /// <summary>
    /// Passing the old size as the removed index leaves existing entries where they are.
    /// </summary>
    public void IncreaseToSize(int newSize) => Rebuild(newSize, without: Size);

    public void RemoveBody(int index) => Rebuild(Size, without: index);

    /// <summary>Switches the force between two bodies or, without a second, between the first and all others.</summary>
    public void ForceSelection(NBody body1, NBody? body2, bool useForce)
    {
        if (body1.engineRef is not { } first)
        {
            Log.Error($"Body must have been added to OX: {body1.Name}");
        }
        else if (first.bodyType != Orrex.BodyType.MASSIVE)
        {
            Log.Error($"Body must be massive: {body1.Name}");
        }
        else
        {
            // One body gives a range of one; otherwise the range covers the whole table, including
            // the first body's own diagonal entry.
            var (from, to) = body2?.engineRef is { } second ? (second.index, second.index + 1) : (0, Size);
            for (var other = from; other < to; other++)
            {
                // Both orders are written so that a lookup gives the same answer whichever body is
                // i.
                excludeForce[first.index, other] = excludeForce[other, first.index] = !useForce;
            }
        }
    }

    public string ShowForce()
    {
        var text = new StringBuilder("Selective Force State:\n");
        var count = Orrex.Required.worldState.numBodies;
        for (var i = 0; i < count; i++)
        {
            // Symmetry lets each pair be listed once: three bodies give 0-1, 0-2 and 1-2.
            for (var j = i + 1; j < count; j++)
            {
                text.Append($"  [{i}][{j}] = {(IsExcluded(i, j) ? "Exclude" : "Use Force")}\n");
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Indices beyond the table count as not excluded, which Rebuild relies on for its new slots.
    /// </summary>
    protected bool IsExcluded(int i, int j) => i < Size && j < Size && excludeForce[i, j];

    private void InitCommands()
    {
        // Calling Init again resets the table but does not register a second command.
        if (command is null)
        {
            OXConsole.RegisterCommandIfConsole(command = new ShowForceCommand(this));
        }
    }

    private void Rebuild(int size, int without)
    {
        var rebuilt = new bool[size, size];
        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
            {
                // Slots from the removed index on read one further along. Removing 1 from a size
                // of 3 maps 0, 1, 2 to old 0, 2, 3, and 3 is outside, so the last slot has the
                // force on.
                rebuilt[i, j] = IsExcluded(i < without ? i : i + 1, j < without ? j : j + 1);
            }
        }

        excludeForce = rebuilt;
    }

    private sealed class ShowForceCommand(SelectiveForceBase forceBase)
        : OXConsole.OXConsoleCommand(["selectiveForce", "sf"], "Show selective force status of all bodies")
    {
        public override string Run(string[] args) => forceBase.ShowForce();
    }
}
