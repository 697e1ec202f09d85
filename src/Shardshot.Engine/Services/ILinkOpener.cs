namespace Shardshot.Engine.Services;

/// <summary>
/// Opens a checked web link in the player's browser. <see cref="AppServices.OpenUrl"/> only hands over
/// absolute http and https links; an implementation passes the link to the platform's opener as one
/// argument and never through a shell.
/// </summary>
public interface ILinkOpener
{
    void Open(Uri uri);
}
