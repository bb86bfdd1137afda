using Apsis.Benchmarks;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

if (args is ["budgets", .. var names])
{
    return Budgets.Run(names);
}

if (args is [Veteran.Command, var dataFolder])
{
    Veteran.Play(dataFolder);
    return 0;
}

// In process, so that a run does not begin by building the whole game a second time.
var config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsDefault());
var switcher = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly);
var summaries = switcher.Run(args is [] ? ["--filter", "*"] : args, config);
return summaries.All(summary => summary.Reports.All(report => report.Success)) ? 0 : 1;
