/*
 * The first argument selects a tool, whose exit code is returned; otherwise BenchmarkDotNet gets
 * all the arguments.
 */
using BenchmarkDotNet.Running;
using Lanesplit.Bench.Render;
using Lanesplit.Bench.Ride;

if (args.Length > 0 && args[0] == "ride") return HeadlessRide.Run(args[1..]);
// Passed unsliced, since LongRide reads its distance from args[1].
if (args.Length > 0 && args[0] == LongRide.OPTION) return LongRide.Run(args);
if (args.Length > 0 && args[0] == "digest") return RideDigest.Run();
if (args.Length > 0 && args[0] == "render") return RenderReplay.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
