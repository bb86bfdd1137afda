using Apsis.Content;
using Apsis.Desktop;

return Launcher.Run(args, options =>
{
    Sounds.Preload();
    ApsisGame.Start(options.Mission);
});
