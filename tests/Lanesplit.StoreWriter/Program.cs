using System.Globalization;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;

// Usage: Lanesplit.StoreWriter <data folder>
// Opens the settings store of the folder and, from the stored "counter" on, writes in a tight loop:
// "counter" = i, then "counterText" = i as text, then "counterHalf" = i / 2 as float, then a text of
// changing length in one of 64 slots. After the writes of i have all returned (committed), it prints
// i on its own line. It runs until it is killed, or for the optional count of iterations.

if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Lanesplit.StoreWriter <data folder> [iterations]");
    return 2;
}
long limit = args.Length > 1 ? long.Parse(args[1], CultureInfo.InvariantCulture) : long.MaxValue;

using var store = SettingsStore.Open(args[0]);
if (!store.IsPersistent || store.MovedAsidePath != null)
{
    Console.Error.WriteLine("the store did not open as a file: " + string.Join(" | ", Log.Entries));
    return 3;
}

var output = Console.Out;
int start = store.GetInt("counter");
for (long n = 0; n < limit; n++)
{
    int i = start + 1 + (int)n;
    store.SetInt("counter", i);
    store.SetString("counterText", i.ToString(CultureInfo.InvariantCulture));
    store.SetFloat("counterHalf", i * 0.5f);
    store.SetString("slot" + (i % 64).ToString(CultureInfo.InvariantCulture), new string('x', i % 257));
    output.WriteLine(i.ToString(CultureInfo.InvariantCulture));
    output.Flush();
}
return 0;
