using Apsis.Content;
using Apsis.Desktop;

var reading = ReadAhead.Start();
return Launcher.Run(args, options =>
{
    reading.GetAwaiter().GetResult();
    ApsisGame.Start(options.Mission);
});
