using Shardshot.Desktop.Rendering;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Rendering;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Xunit.Abstractions;
using EngineMesh = Shardshot.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Shardshot.Desktop.Tests.Rendering;

/// <summary>
/// What the mesh cache keeps on the graphics card while the real game goes from the menu to an airport level
/// and back, again and again: the scene is "drawn" by asking the cache for every renderer's mesh, as the
/// window does, through an uploader that only counts.
/// </summary>
public sealed class GpuMeshCacheTests(ITestOutputHelper output)
{
    /// <summary>Stands in for the graphics card: hands out numbered meshes and knows which are still up.</summary>
    sealed class CountingUploader : IGpuMeshUploader
    {
        uint next;

        public HashSet<uint> Live { get; } = new();

        public RlMesh Upload(EngineMesh source)
        {
            var mesh = new RlMesh { VertexCount = source.VertexCount, TriangleCount = source.TriangleCount, VaoId = ++next };
            Live.Add(mesh.VaoId);
            return mesh;
        }

        public void Unload(RlMesh mesh) => Assert.True(Live.Remove(mesh.VaoId), $"mesh {mesh.VaoId} was unloaded twice or never uploaded");
    }

    [Fact]
    public void Airport_visits_leave_as_many_meshes_on_the_card_as_one_visit_and_upload_the_kept_scenery_once()
    {
        var uploader = new CountingUploader();
        var cache = new GpuMeshCache(uploader);
        var host = new HeadlessHost(GameSetup.CreateScenes());
        // No full-screen ad stand-in suspends the game between visits.
        GameSetup.Install(host.Runtime, new GameLaunchOptions { OfflineAds = true });
        // Past the tips: the level is in play at once.
        host.Runtime.Prefs.SetInt(PrefKeys.AlreadyShownCount, 9);
        host.Start(GameSetup.MenuScene);
        host.Step(3);
        Draw(cache, host);

        var firstDrawn = new HashSet<int>();
        var everDrawn = new HashSet<int>();
        var counts = new Dictionary<int, int>();
        for (int visit = 1; visit <= 10; visit++)
        {
            // The first airport level each time: the same scene, so the same meshes to draw.
            host.Runtime.Prefs.SetInt(PrefKeys.Selected_Level, 20);
            SwitchTo(host, cache, GameSetup.LevelScene);
            int uploadsBefore = cache.UploadCount;
            var drawn = Draw(cache, host);
            // A second on, the bottles are up and the airliners on their way.
            host.Step(60);
            drawn.UnionWith(Draw(cache, host));
            int fresh = drawn.Count(id => !everDrawn.Contains(id));
            // Meshes drawn before and kept by the game since are not uploaded again.
            Assert.Equal(fresh, cache.UploadCount - uploadsBefore);
            if (visit == 1)
                firstDrawn.UnionWith(drawn);
            everDrawn.UnionWith(drawn);
            counts[visit] = cache.Count;
            if (visit is 1 or 5 or 10)
                output.WriteLine($"at airport visit {visit}: {cache.Count} meshes, {cache.VertexCount} vertices, {cache.Bytes} bytes on the card; {cache.UploadCount} uploads in all");
            SwitchTo(host, cache, GameSetup.MenuScene);
            Draw(cache, host);
        }
        Assert.Equal(counts[1], counts[5]);
        Assert.Equal(counts[1], counts[10]);
        Assert.Equal(uploader.Live.Count, cache.Count);
        cache.Dispose();
        Assert.Empty(uploader.Live);
    }

    /// <summary>Asks for every renderer's mesh, as the window's drawing does, and gives their ids.</summary>
    static HashSet<int> Draw(GpuMeshCache cache, HeadlessHost host)
    {
        var drawn = new HashSet<int>();
        foreach (var renderer in RenderWorld.Renderers)
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            cache.Get(mesh);
            drawn.Add(mesh.Id);
        }
        return drawn;
    }

    /// <summary>
    /// Loads the scene and steps into it, then does what the window does when it first draws a new scene, after
    /// a full collection, so what the game let go of is gone by then.
    /// </summary>
    static void SwitchTo(HeadlessHost host, GpuMeshCache cache, string scene)
    {
        var before = host.Scene;
        host.Runtime.Scenes.Load(scene);
        Assert.True(host.StepUntil(() => !ReferenceEquals(host.Scene, before), 10f), $"{scene} did not load");
        host.Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        cache.ReleaseUnreachable();
    }
}
