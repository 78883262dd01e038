/*
 * Chooses the run by its first argument: either of two named commands, or else BenchmarkDotNet's
 * switcher, which receives the arguments unchanged.
 */
using BenchmarkDotNet.Running;
using Salon.Benchmarks.Scenes;
using Salon.Benchmarks.Steps;

if (args.Length > 0 && args[0] == VisitFrames.Command) VisitFrames.Run(Console.Out);
else if (args.Length > 0 && args[0] == StepCosts.Command)
    return StepCosts.Run(Console.Out, args.Length > 1 ? args[1] : "all", args.Length > 2 ? args[2] : null);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
