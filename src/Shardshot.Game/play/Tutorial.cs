using Shardshot.Engine.Input;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.Progress;

namespace Shardshot.Game.Play;

/// <summary>
/// The tips panel: shown on the first five level starts of an installation and never after a restart.
/// A tap, Enter or the gamepad's A begins play; when the tips are skipped play begins at once.
/// </summary>
public class Tutorial : Koro
{
    public const int ShowCount = 5;

    public SceneObject? HudMenu;
    public SceneObject? TutoContainer;

    protected override void Start()
    {
        if (GameRestart || Prefs.GetInt(PrefKeys.AlreadyShownCount) >= ShowCount)
            StartGame();
        else
            TutoContainer?.SetActive(true);
        Check();
    }

    // Enter and the gamepad's A begin play too, so a player on the keyboard or a pad is not held at the tips.
    protected override void Update()
    {
        if (PlayerInput.GetMouseButtonDown(0) || AnyTouchBegan() || PlayerInput.GetKeyDown(Key.Enter) ||
            PlayerInput.GetGamepadButtonDown(GamepadButton.Confirm))
            StartGame();
    }

    static bool AnyTouchBegan()
    {
        for (int i = 0; i < PlayerInput.TouchCount; i++)
            if (PlayerInput.GetTouch(i).Phase == TouchPhase.Began)
                return true;
        return false;
    }

    public void StartGame()
    {
        GameRestart = false;
        // A level's score depends on that level alone: the accuracy bonus counts this level's shots and a
        // streak begins with its first break, so a replay with the same hits scores the same.
        LevelSession.Current.Begin();
        // What chance decides in a level's play (the jolt of the view, the flying shards, the sounds' variety)
        // follows one sequence each time the level is played, whatever was played before it. Endless runs
        // keep drawing on, so no two are alike.
        if (!EndlessMode.IsOn)
            GameRandom.Seed(RandomSource.DefaultSeed + LevelRecords.NumberOf(Prefs.GetInt(PrefKeys.Selected_Level)));
        HudMenu?.SetActive(true);
        SceneObject.SetActive(false);
        if (!KoroEvents.OnGameStart.IsEmpty)
            KoroEvents.OnGameStart.Raise(null, null);
    }

    /// <summary>Counts this level start.</summary>
    public void Check() => Prefs.SetInt(PrefKeys.AlreadyShownCount, Prefs.GetInt(PrefKeys.AlreadyShownCount) + 1);
}
