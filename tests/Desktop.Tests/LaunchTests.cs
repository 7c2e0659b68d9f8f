/*
 * Runs the real entry point in-process with command lines that must fail, and compares the exit
 * code, the first line of the error output and the absence of a profile file. Prepare fills a
 * temporary folder with the files the cases name and puts its path in place of "{dir}". A second
 * test calls the screenshot path check directly, to show that an acceptable path passes without
 * the check creating anything.
 */
using CardRealm.Desktop.CommandLine;

namespace CardRealm.Desktop.Tests;

/// <summary>
/// Console.Error and Console.Out belong to the whole process, so a test running beside these would
/// write into the swapped writers or swap them back too early.
/// </summary>
[CollectionDefinition("console", DisableParallelization = true)]
public sealed class ConsoleCollection;

/// <summary>The program run with a command line that cannot work: it stops before any window, with its exit code and a message.</summary>
[Collection("console")]
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts with an empty folder and
    /// Dispose removes only its own.
    /// </summary>
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("cardrealm-launch");
    private string PathOf(string name) => Path.Combine(dir.FullName, name);

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// Runs once for each argument and writes the same files again each time, so the order and
    /// number of arguments make no difference.
    /// </summary>
    private string Prepare(string arg)
    {
        File.WriteAllText(PathOf("a-file"), "x");
        File.WriteAllText(PathOf("passwd"), "root:x:0:0:root:/root:/bin/bash\n");
        // Four header bytes and one more: the expected message is about the size, not about a
        // missing header.
        File.WriteAllBytes(PathOf("five.ttf"), [0, 1, 0, 0, 0]);
        // The first 200 bytes keep the table directory but not all the data it points to, hence
        // the message about 'cmap' running past the end.
        File.WriteAllBytes(PathOf("cut.ttf"), FontCheckTests.TinyFont(FontCheckTests.Latin)[..200]);
        return arg.Replace("{dir}", dir.FullName);
    }

    [Theory]
    [InlineData(new[] { "--font", "{dir}/passwd" }, 1, "cardrealm: 不是可用的字体文件 (not a usable font file): {dir}/passwd: no TrueType or OpenType header")]
    [InlineData(new[] { "--font", "{dir}/five.ttf" }, 1, "cardrealm: 不是可用的字体文件 (not a usable font file): {dir}/five.ttf: the file is only 5 bytes")]
    [InlineData(new[] { "--font", "{dir}/cut.ttf" }, 1, "cardrealm: 不是可用的字体文件 (not a usable font file): {dir}/cut.ttf: table 'cmap' runs past the end of the file")]
    [InlineData(new[] { "--font", "{dir}" }, 1, "cardrealm: 字体路径是文件夹，不是字体文件 (the font path is a folder, not a font file): {dir}")]
    [InlineData(new[] { "--screenshot", "{dir}" }, 2, "cardrealm: --screenshot: {dir} is a folder, not a file name")]
    [InlineData(new[] { "--window-shot", "{dir}" }, 2, "cardrealm: --window-shot: {dir} is a folder, not a file name")]
    [InlineData(new[] { "--screenshot", "{dir}/a-file/shot.png" }, 2, "cardrealm: --screenshot: {dir}/a-file is a file, so nothing can be written below it")]
    [InlineData(new[] { "--screenshot", "{dir}/a-file/deeper/shot.png" }, 2, "cardrealm: --screenshot: {dir}/a-file is a file, so nothing can be written below it")]
    [InlineData(new[] { "--screenshot", "/proc/cardrealm-shot.png" }, 2, "cardrealm: --screenshot: nothing can be written in /proc")]
    [InlineData(new[] { "--seed", "2147483648" }, 2, "cardrealm: --seed: '2147483648' is out of range (-2147483648 to 2147483647)")]
    [InlineData(new[] { "--frames", "2147483648" }, 2, "cardrealm: --frames: '2147483648' is out of range (1 to 2147483647)")]
    public void A_command_line_that_cannot_work_exits_at_once_with_its_code_and_message(string[] args, int code, string message)
    {
        var argv = args.Select(Prepare).ToArray();
        var err = new StringWriter();
        var (oldErr, oldOut) = (Console.Error, Console.Out);
        Console.SetError(err);
        Console.SetOut(TextWriter.Null);
        int exit;
        // The finally block gives the console back even when Main throws; otherwise later tests
        // would write to this test's writers.
        try { exit = Program.Main([.. argv, "--profile", PathOf("profile.db")]); }
        finally { Console.SetError(oldErr); Console.SetOut(oldOut); }

        Assert.Equal(code, exit);
        // Only the first line counts, and trimming '\r' makes the comparison hold for Windows line
        // ends too.
        Assert.Equal(message.Replace("{dir}", dir.FullName), err.ToString().Split('\n')[0].TrimEnd('\r'));
        Assert.False(File.Exists(PathOf("profile.db")), "the profile was opened");
    }

    [Theory]
    [InlineData("{dir}/shot.png")]
    [InlineData("{dir}/new/folders/shot.png")]
    [InlineData("{dir}/a-file")] // an existing file is overwritten
    public void A_screenshot_path_that_can_be_written_passes_and_leaves_nothing_behind(string path)
    {
        var full = Prepare(path);
        // Taken after Prepare, which creates files itself; a list taken earlier would blame the
        // check for them.
        var before = Directory.GetFileSystemEntries(dir.FullName, "*", SearchOption.AllDirectories).Order().ToArray();
        Assert.Null(LaunchChecks.ScreenshotProblem(full));
        Assert.Equal(before, Directory.GetFileSystemEntries(dir.FullName, "*", SearchOption.AllDirectories).Order().ToArray());
    }
}
