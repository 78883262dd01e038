using BenchmarkDotNet.Running;
using Salon.Benchmarks.Scenes;

if (args.Length > 0 && args[0] == VisitFrames.Command) VisitFrames.Run(Console.Out);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
