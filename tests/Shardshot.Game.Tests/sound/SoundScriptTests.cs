/*
 * Builds a small scene with a SoundController, four music loops as its children and a SoundScript,
 * runs it for two frames, then reads the audio history for what was played. An empty LevelName
 * leaves the choice to the scene's name, while Airport picks the airport loop inside Game_Play.
 */
using Shardshot.Engine;
using Shardshot.Engine.Audio;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Sound;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Sound;

public sealed class SoundScriptTests
{
    [Theory]
    [InlineData("ForestLevel", "", "ForestLevelBG")]
    [InlineData("Game_Play", "", null)]
    [InlineData("Game_Play", "Airport", "AirportLevelBG")] // a layout of the shared level scene names its own
    public void The_level_music_follows_the_level_name(string sceneName, string levelName, string? music)
    {
        new GameWorld(scene =>
        {
            var holder = scene.CreateObject("SoundController");
            holder.AddComponent<SoundController>();
            foreach (var loop in new[] { "MainMenuBG", "ForestLevelBG", "StreetLevelBG", "AirportLevelBG" })
                new SceneObject(loop, holder).AddComponent<AudioSource>().Clip = Level.Clip(loop);
            scene.CreateObject("Music").AddComponent<SoundScript>().LevelName = levelName;
        }, sceneName).Frames(2);

        // The whole history is compared, so a second loop or a repeated start fails too, and a
        // null row demands silence.
        var playing = Runtime.Current.Audio.History.Select(p => p.ClipName).ToArray();
        Assert.Equal(music is null ? [] : [music], playing);
    }
}
