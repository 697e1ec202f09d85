/*
 * Runs a scene on scripted input with a recorder attached, then checks that the tape, encoded and
 * decoded again, makes a second run read the same values. Reader builds the same one-probe scene
 * for both runs. Play sets the input before each recorded step, while the replay sets none and
 * hands the tape's frames to StepRecorded. What the probe read is kept in two journals, which must
 * match line for line. The other tests cover allocation while recording and tapes whose claimed
 * frame count is wrong.
 */
using System.Numerics;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Input;
using Shardshot.Engine.Replays;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Tests.Scenes;
using Shardshot.Engine.Timing;

namespace Shardshot.Engine.Tests.Replays;

public class InputRecorderTests
{
    /// <summary>A scene whose one component writes what it reads from the input each frame.</summary>
    static HeadlessHost Reader(Journal journal)
    {
        return TestScenes.Start(scene =>
        {
            var probe = scene.CreateObject("reader").AddComponent<Probe>();
            probe.OnUpdate = _ =>
            {
                // Looked up on each update rather than captured, so the probe reads from the
                // runtime that is current during that step.
                var input = Runtime.Current.Input;
                // The R format writes the step so that it round-trips: two steps that differ only
                // in the last bit give different lines.
                journal.Add($"{Time.FrameCount} step {Runtime.Current.Clock.UnscaledDeltaTime:R} " +
                    $"space {input.GetKey(Key.Space)}/{input.GetKeyDown(Key.Space)}/{input.GetKeyUp(Key.Space)} " +
                    $"click {input.GetPointerButtonDown(0)}/{input.GetPointerButtonUp(0)} at {input.PointerPosition} " +
                    $"delta {input.PointerDelta} motion {input.PointerMotion} wheel {input.Wheel} " +
                    $"pad {input.GetGamepadButtonDown(GamepadButton.Confirm)} {input.LeftStick} " +
                    $"focus {Runtime.Current.App.IsFocused} screen {Runtime.Current.Screen.Width}x{Runtime.Current.Screen.Height}");
            };
        });
    }

    static void Play(HeadlessHost host, int frame)
    {
        var input = host.Input;
        // Focus is held for 40 frames and lost for 10, so in 130 frames it goes at 40 and 90 and
        // returns at 50 and 100.
        host.Runtime.App.IsFocused = frame % 50 < 40;
        host.Runtime.Screen.Width = frame < 30 ? 1280 : 1920;
        input.SetKey(Key.Space, frame % 7 == 0);
        if (frame % 11 == 0)
        {
            // A click down and up between two frames: both edges in one frame.
            input.SetPointerButton(0, true);
            input.SetPointerButton(0, false);
        }
        input.SetPointerPosition(new Vector2(frame * 3.5f, 720 - frame));
        input.AddPointerMotion(new Vector2(MathF.Sin(frame) * 4f, 1.25f));
        if (frame % 13 == 0)
            input.AddWheel(-1f);
        // The stick's y runs through 0, -0.25 and -0.5, so its value changes on every frame.
        input.SetGamepad(true, new Vector2(0.5f, -0.25f * (frame % 3)), Vector2.Zero);
        input.SetGamepadButton(GamepadButton.Confirm, frame % 5 == 0);
    }

    [Fact]
    public void A_recorded_run_plays_back_reading_the_same_input_every_frame_through_its_compressed_form()
    {
        var recorded = new Journal();
        var host = Reader(recorded);
        var recorder = new InputRecorder();
        host.Runtime.Recorder = recorder;
        for (int frame = 0; frame < 130; frame++)
        {
            Play(host, frame);
            // Step lengths are mixed on purpose: frames 0, 3, 6 and so on are long and the rest
            // short, so a replay at one fixed rate would not match.
            host.Runtime.Step(frame % 3 == 0 ? 1f / 30f : 1f / 144f);
        }
        var tape = InputTape.Decode(recorder.Tape.Encode(), recorder.Frames);

        var replayed = new Journal();
        var again = Reader(replayed);
        for (int i = 0; i < tape.Count; i++)
            again.Runtime.StepRecorded(tape[i]);

        Assert.Equal(130, tape.Count);
        // Hashes come far less often than frames: 130 frames leave two, although this test sets no
        // StateHash.
        Assert.Equal(2, recorder.Hashes.Count);
        Assert.Equal(recorded, replayed);
    }

    [Fact]
    public void Recording_allocates_nothing_in_steady_play()
    {
        var host = TestScenes.Start(_ => { });
        host.Runtime.Recorder = new InputRecorder { StateHash = () => 42UL };
        int frame = 0;
        host.Step(120);

        // The frame counter lives outside the lambda, so the key pattern carries on if the meter
        // runs the body more than once.
        long bytes = AllocationMeter.SteadyState(() =>
        {
            for (int i = 0; i < 600; i++)
            {
                host.Input.SetKey(Key.Space, ++frame % 9 == 0);
                host.Input.AddPointerMotion(new Vector2(frame % 5, 1f));
                host.Runtime.Step(1f / 60f);
            }
        });

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// The tape holds 100 frames. A claim of 200 runs short and one of 50 leaves frames over, while
    /// a count below zero or above MaxFrames is refused for the claim itself.
    /// </summary>
    [Theory]
    [InlineData(InputTape.MaxFrames + 1, "claims")]
    [InlineData(-1, "claims")]
    [InlineData(200, "ends after 100 of its 200 frames")]
    [InlineData(50, "more than the 50 frames")]
    public void A_tape_that_does_not_unpack_to_the_frames_it_claims_is_refused(int claimed, string fault)
    {
        var tape = new InputTape();
        for (int i = 0; i < 100; i++)
            tape.Add(new InputFrame { Step = 1f / 60f, KeysHeld = (ulong)i });

        var e = Assert.Throws<InvalidDataException>(() => InputTape.Decode(tape.Encode(), claimed));

        Assert.Contains(fault, e.Message);
    }
}
