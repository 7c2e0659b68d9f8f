namespace CardRealm.Engine;

/// <summary>A request for the whole text of a packaged file; a routine yields it and resumes once it is done.</summary>
public sealed class FileRequest : IAwaitable
{
    internal FileRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone { get; internal set; }

    /// <summary>The file's text once done; empty when it could not be read.</summary>
    public string Text { get; internal set; } = "";

    /// <summary>Why the file could not be read, or null when it was.</summary>
    public string? Error { get; internal set; }
}

/// <summary>
/// Reads packaged files by URL ("file://" + path). The text is read when the request is made and
/// the request reports done at the start of the next frame, so a loader always waits one frame a file.
/// </summary>
public sealed class FileReader
{
    private readonly List<FileRequest> pending = [];

    public FileReader(string dataPath) => DataPath = dataPath;

    /// <summary>The folder that holds the packaged data ("StreamingAssets" lies inside it).</summary>
    public string DataPath { get; }

    /// <summary>The platform kind the game forms its data URL for.</summary>
    public string Platform { get; init; } = "desktop";

    public FileRequest Request(string url)
    {
        var req = new FileRequest(url);
        try
        {
            var path = url.StartsWith("file://", StringComparison.Ordinal) ? url["file://".Length..] : url;
            req.Text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            req.Error = e.Message;
        }
        pending.Add(req);
        return req;
    }

    internal void CompletePending()
    {
        foreach (var r in pending) r.IsDone = true;
        pending.Clear();
    }
}
