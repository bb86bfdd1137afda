using Apsis.Content;
using Apsis.Desktop;

return Launcher.Run(args, options => ApsisGame.Start(options.Mission));
