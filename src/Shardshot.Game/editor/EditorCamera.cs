using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Layout;

namespace Shardshot.Game.Editor;

/// <summary>
/// The editor's free camera: it starts where the player stands, looking down the range as the gun does;
/// a right drag turns it, WASD or the arrows move it across the ground, the wheel flies it along its view,
/// and Home (or the toolbar's button) puts it back on the player's spot. It keeps its place in the session.
/// </summary>
public sealed class EditorCamera : Component
{
    /// <summary>The player's eye: the spawn point, where every level is seen from in play.</summary>
    public static readonly Vector3 PlayerSpot = LayoutBuilder.SpawnPosition;

    /// <summary>Field of view of the first gun, the one a level is first played with.</summary>
    public const float FieldOfView = 60f;

    public const float TurnPerPixel = 0.25f;
    public const float MetresPerSecond = 8f;
    public const float MetresPerWheelStep = 1.5f;

    public EditorSession? Session;

    /// <summary>Set by the editor while a text-free key press (Ctrl+S) must not move the camera.</summary>
    public bool KeysHeld;

    Camera? camera;

    public Camera? View => camera;

    protected override void Awake() => camera = GetComponent<Camera>();

    protected override void Update()
    {
        if (Session is not { } s)
            return;
        var input = Engine.Runtime.Current.Input;
        if (input.GetPointerButton(1))
        {
            var turn = input.PointerDelta * TurnPerPixel;
            s.CameraYaw = Wrap(s.CameraYaw + turn.X);
            s.CameraPitch = Math.Clamp(s.CameraPitch + turn.Y, -85f, 85f);
        }
        float step = MetresPerSecond * Time.UnscaledDeltaTime;
        var flat = Rotation.FromEuler(0f, s.CameraYaw, 0f);
        var move = Vector3.Zero;
        if (!KeysHeld && !input.GetKey(Key.LeftControl) && !input.GetKey(Key.RightControl))
        {
            if (input.GetKey(Key.W) || input.GetKey(Key.Up)) move.Z += 1f;
            if (input.GetKey(Key.S) || input.GetKey(Key.Down)) move.Z -= 1f;
            if (input.GetKey(Key.D) || input.GetKey(Key.Right)) move.X += 1f;
            if (input.GetKey(Key.A) || input.GetKey(Key.Left)) move.X -= 1f;
        }
        s.CameraPosition += Vector3.Transform(move, flat) * step;
        if (input.Wheel != 0f && !Engine.Runtime.Current.Ui.IsPointerOverUi)
            s.CameraPosition += Rotation.Forward(Look(s)) * input.Wheel * MetresPerWheelStep;
        // Never under the ground, where nothing of the level shows.
        s.CameraPosition = s.CameraPosition with { Y = MathF.Max(0.2f, s.CameraPosition.Y) };
        Apply();
    }

    /// <summary>Puts the camera where the session says.</summary>
    public void Apply()
    {
        if (Session is not { } s)
            return;
        Transform.Position = s.CameraPosition;
        Transform.Rotation = Look(s);
    }

    public void BackToPlayerSpot()
    {
        if (Session is not { } s)
            return;
        s.CameraPosition = PlayerSpot;
        s.CameraYaw = 0f;
        s.CameraPitch = 0f;
        Apply();
    }

    static Quaternion Look(EditorSession s) => Rotation.FromEuler(s.CameraPitch, s.CameraYaw, 0f);

    static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
}
