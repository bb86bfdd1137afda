/*
 * Begins reading content before the arguments are parsed; each callback waits only for what it
 * needs.
 */
using Apsis.Content;
using Apsis.Desktop;

var reading = ReadAhead.Start();
return Launcher.Run(args, CountMissions, options =>
{
    reading.All.GetAwaiter().GetResult();
    ApsisGame.Start(options.Mission);
});

int CountMissions()
{
    reading.Data.GetAwaiter().GetResult();
    return Campaign.Main.Missions.Count;
}
