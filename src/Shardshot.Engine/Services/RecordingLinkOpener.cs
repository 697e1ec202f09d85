namespace Shardshot.Engine.Services;

/// <summary>The opener of headless runs and tests: it remembers the links it was given and opens nothing.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public Uri? LastOpened => opened.Count == 0 ? null : opened[^1];

    public void Open(Uri uri) => opened.Add(uri);
}
