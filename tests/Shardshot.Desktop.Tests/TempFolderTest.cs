namespace Shardshot.Desktop.Tests;

/// <summary>A test with a fresh folder of its own for the files it makes, removed afterwards.</summary>
public abstract class TempFolderTest(string prefix) : IDisposable
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
