using Pinwood.Engine;

// usage: Pinwood.PrefsWriter FILE FIRST
// Writes "key.i" = i for i = FIRST, FIRST + 1, ... and prints i once its write has returned; runs until killed.
if (args.Length != 2 || !int.TryParse(args[1], out var first))
{
    Console.Error.WriteLine("usage: Pinwood.PrefsWriter FILE FIRST");
    return 2;
}
Log.Silenced = true;
using var store = new SqlitePreferenceStore(args[0]);
Console.Out.Flush();
for (var i = first; ; i++)
{
    store.SetInt($"key.{i}", i);
    if (i % 3 == 0) store.SetString($"text.{i}", $"value {i}");
    Console.Out.WriteLine(i);
    Console.Out.Flush();
}
