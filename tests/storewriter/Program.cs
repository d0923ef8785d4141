using Dorsk.Engine;

// Saves the store over and over until it is killed; the store tests kill it at random moments and check that
// the file is always one complete version. Every version writes "version" = v, "k0".."k{Keys-1}" = v and a
// text of a length that depends on v, so a torn or mixed file shows.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Dorsk.StoreWriter DATA_FOLDER");
    return 2;
}
using var host = new HeadlessHost(new RuntimeOptions { DataFolder = args[0], LogToStandardError = true });
int version = Store.GetInt("version");
Console.WriteLine("ready " + version);
Console.Out.Flush();
while (true)
{
    version++;
    Store.SetInt("version", version);
    for (int i = 0; i < StoreVersion.Keys; i++) Store.SetInt("k" + i, version);
    Store.SetString("payload", StoreVersion.Payload(version));
    Store.Save();
}

/// <summary>What one version of the file holds beyond its number.</summary>
public static class StoreVersion
{
    public const int Keys = 40;

    public static string Payload(int version) => new('x', version * 37 % 20000);
}
