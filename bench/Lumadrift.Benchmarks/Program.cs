/*
 * Picks a hand-written run by an exact, case-sensitive match on the first argument, passes it the
 * remaining arguments and returns its result as the exit code.
 */
using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "gif-compare")
{
    return Lumadrift.Benchmarks.Gif.GifComparison.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "cold-start")
{
    return Lumadrift.Benchmarks.Startup.ColdStart.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "export-scales")
{
    return Lumadrift.Benchmarks.Export.ExportScaleRun.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "window-frames")
{
    return Lumadrift.Benchmarks.Window.WindowFrames.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "soak")
{
    return Lumadrift.Benchmarks.Soak.SoakRun.Run(args[1..]);
}

// Anything else, including no arguments, goes to BenchmarkDotNet unchanged.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
