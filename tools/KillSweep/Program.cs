using Lanesplit.Tools.KillSweep;

// Usage:
//   KillSweep sweep [kind ...]        kill a purchase at each write to the store's journal, check each result
//   KillSweep buy <kind> <data folder>   make one purchase (what the sweep runs and kills)
// Kinds: bike, speed, handling, brake, paint, wheels, place, ride-end (all when none is named).

if (args.Length >= 3 && args[0] == "buy")
{
    Purchase.Make(args[1], args[2]);
    return 0;
}
if (args.Length >= 1 && args[0] == "sweep")
    return Sweep.Run(args.Length > 1 ? args[1..] : Purchase.Kinds);
Console.Error.WriteLine("usage: KillSweep sweep [kind ...] | KillSweep buy <kind> <data folder>");
return 2;
