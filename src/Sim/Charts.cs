namespace CardRealm.Sim;

internal static class Charts
{
    public static void Write(Report report, string dir) { Directory.CreateDirectory(dir); _ = report; }
}
