/*
 * Makes numbers print alike on every machine, then runs the command line.
 */
using System.Globalization;
using Apsis.Missions;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
return CommandLine.Run(args, Console.Out, Console.Error);
