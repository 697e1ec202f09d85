/*
 * Steps a small three-scene game through its start: the consent gate, the timed splash that loads
 * the menu, and the loading screen that leads into the level. Start registers the scenes and
 * returns a Run, whose fields are filled by the scene builders as each scene is made. Consent and
 * Splash can therefore be read at once, but Loading only after the world has reached MainMenu. The
 * tests move time on with Seconds, Frames or StepUntil, then read the components, the current
 * scene name and the stored consent.
 */
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Start;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Start;

public class StartUpTests
{
    sealed class Run
    {
        public required GameWorld World;
        public policypannel Consent = null!;
        public SplashScreen Splash = null!;
        /// <summary>
        /// Stays null until the MainMenu scene is built, so a test must step to that scene before
        /// reading it.
        /// </summary>
        public Loading Loading = null!;

        public string Scene => World.Scene.Name;
    }

    /// <summary>
    /// The build list of the game in miniature: the start scene with the consent panel and the splash loader
    /// under "Loading", the menu scene with an inactive loading screen, and an empty level scene.
    /// </summary>
    static Run Start(string? policy = null)
    {
        // Declared ahead of the registry so that the scene builders can capture the variable; they
        // run later and write to whatever Run it then holds.
        Run run = null!;
        var scenes = new SceneRegistry()
            .Add("Start", scene =>
            {
                // Written before the consent component exists, so it is there when that component
                // starts. A null policy writes nothing, as on a first start.
                if (policy is not null)
                    Prefs.SetString(PrefKeys.Policy, policy);
                var canvas = scene.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                var panel = new SceneObject("PolicyPanel", canvas);
                var loading = new SceneObject("Loading", canvas);
                // Switched off before the splash is added, so its three seconds begin when consent
                // activates the object and not when the scene is built.
                loading.SetActive(false);
                run.Splash = loading.AddComponent<SplashScreen>();
                run.Splash.LoadingBar = new SceneObject("Bar", loading).AddComponent<Image>();
                // Sits on the canvas and not on the panel it hides, so hiding the panel leaves
                // this component's own object active.
                run.Consent = canvas.AddComponent<policypannel>();
                run.Consent.PolicyPannel = panel;
                run.Consent.Loading = loading;
            })
            .Add("MainMenu", scene =>
            {
                var canvas = scene.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                var screen = new SceneObject("LoadingScreen", canvas);
                // Off until a test activates it, which lets the test choose the moment its wait
                // begins.
                screen.SetActive(false);
                run.Loading = screen.AddComponent<Loading>();
                // A level name, not a scene name: it turns up in the log line, while the scene
                // that loads is Game_Play.
                run.Loading.LoadLevelName = "Forest";
                run.Loading.progressBallImage = new SceneObject("Fill", screen).AddComponent<Image>();
                run.Loading.loadinTextCount = new SceneObject("Percent", screen).AddComponent<Text>();
                run.Loading.loadingHeader = new SceneObject("Header", screen).AddComponent<Text>();
            })
            .Add("Game_Play", _ => { });
        // The Run must exist before the world is made, because building the Start scene writes to
        // its fields. World is null only between these two statements.
        run = new Run { World = null! };
        run.World = new GameWorld(scenes, "Start");
        return run;
    }

    [Fact]
    public void The_consent_panel_holds_the_start_until_accepted_then_the_splash_loads_the_menu_after_three_seconds()
    {
        var run = Start();
        // Longer than the splash's three seconds, so a splash running behind the panel would
        // already have left the Start scene.
        run.World.Seconds(5f);
        Assert.True(run.Consent.PolicyPannel!.ActiveSelf);
        Assert.False(run.Consent.Loading!.ActiveSelf);
        Assert.Equal("Start", run.Scene);

        run.Consent.AcceptPolicy();
        Assert.Equal("Y", Prefs.GetString(PrefKeys.Policy));
        Assert.False(run.Consent.PolicyPannel.ActiveSelf);
        // Gives the newly activated splash one frame to start, while its bar is still empty.
        run.World.Frames(1);
        Assert.Equal(AppServices.NeverSleep, Application.SleepTimeout);
        Assert.Equal(0f, run.Splash.LoadingBar!.FillAmount);

        // Stops just short of three seconds; the 0.3 s below brings the total to about 3.2 s and
        // past the limit.
        run.World.Seconds(2.9f);
        Assert.Equal("Start", run.Scene);
        Assert.False(run.Splash.isLoaded);
        run.World.Seconds(0.3f);
        Assert.True(run.Splash.isLoaded);
        // isLoaded turns true before the scene changes, so the switch gets up to one more second.
        Assert.True(run.World.Host.StepUntil(() => run.Scene == "MainMenu", 1f));
        Assert.Equal(1f, run.Splash.LoadingBar.FillAmount, 4);
    }

    /// <summary>
    /// The value "no" skips the panel just as "Y" does: what counts is that something is stored,
    /// not what it says.
    /// </summary>
    [Theory]
    [InlineData("Y")]
    [InlineData("no")]
    public void Any_stored_consent_skips_the_panel_at_once(string policy)
    {
        var run = Start(policy);

        Assert.False(run.Consent.PolicyPannel!.ActiveSelf);
        Assert.True(run.Consent.Loading!.ActiveSelf);
    }

    [Fact]
    public void The_menu_load_starts_once_however_often_it_is_asked()
    {
        var run = Start("Y");
        run.World.Frames(1);

        run.Splash.loadMenuLevel();
        var first = run.Splash.async;
        run.Splash.loadMenuLevel();

        // The same load object after both calls shows that the second call kept the load already
        // running.
        Assert.Same(first, run.Splash.async);
    }

    [Fact]
    public void The_loading_screen_waits_a_second_then_loads_the_level_scene_with_its_progress_shown()
    {
        var run = Start("Y");
        Assert.True(run.World.Host.StepUntil(() => run.Scene == "MainMenu", 5f));
        var loading = run.Loading;
        loading.SceneObject.SetActive(true);
        // Read with no frame stepped in between, so these are the values set by the activation
        // itself.
        Assert.Equal(("1%", 0f), (loading.loadinTextCount!.Value, loading.progressBallImage!.FillAmount));

        var shown = new List<string>();
        // Gives up after 180 frames, three seconds at 60 a second, so a load that never reaches
        // 100% fails the comparison below instead of looping for ever.
        for (int i = 0; i < 60 * 3 && shown.LastOrDefault() != "100% Loading....."; i++)
        {
            run.World.Frames(1);
            // Held at the end of loading, so the last display before the switch can be read.
            if (loading.async is { AllowSceneActivation: true } load)
                load.AllowSceneActivation = false;
            string frame = loading.loadinTextCount.Value + " " + loading.loadingHeader!.Value;
            // Keeps a display only when it differs from the last one, so the list does not depend
            // on how many frames each lasts.
            if (shown.Count == 0 || shown[^1] != frame)
                shown.Add(frame);
        }

        // The first entry ends in a space because the header is still empty during the wait.
        Assert.Equal(["1% ", "33% Loading..", "67% Loading...", "100% Loading....."], shown);
        Assert.Equal(1f, loading.progressBallImage.FillAmount, 4);
        Assert.True(Log.Contains("stated loading for Forest"));
        Assert.Equal(6, loading.loadingStrings.Count);

        // Lets go of the load held in the loop; until then the scene could not switch.
        loading.async!.AllowSceneActivation = true;
        Assert.True(run.World.Host.StepUntil(() => run.Scene == "Game_Play", 1f));
    }

    [Fact]
    public void The_percentage_reads_one_percent_for_the_whole_wait()
    {
        var run = Start("Y");
        Assert.True(run.World.Host.StepUntil(() => run.Scene == "MainMenu", 5f));
        run.Loading.SceneObject.SetActive(true);

        // Ends 0.1 s before the one-second wait does, so no load object may exist yet.
        run.World.Seconds(0.9f);

        Assert.Equal("1%", run.Loading.loadinTextCount!.Value);
        Assert.Null(run.Loading.async);
    }
}
