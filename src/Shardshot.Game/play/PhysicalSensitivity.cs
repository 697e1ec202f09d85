using Shardshot.Game.Assets.Guns;
using Shardshot.Game.Progress;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Play;

/// <summary>
/// The mouse sensitivity in the hand's terms: how far the mouse travels on the desk, in centimetres, for a
/// whole turn of the chosen gun at the mouse's counts per inch. Players carry that figure from game to
/// game, so it can be set directly and the percentage follows.
/// </summary>
public static class PhysicalSensitivity
{
    const float CentimetresPerInch = 2.54f;

    /// <summary>The travel shown is kept within this, in centimetres.</summary>
    public const int MostCentimetres = 400;

    /// <summary>The chosen gun's own turn, before the player's percentage.</summary>
    public static float RigSensitivity
    {
        get
        {
            var tunings = GunRigs.Tunings;
            return tunings[GunOwnership.Selected(tunings.Count)].MouseSensitivity;
        }
    }

    /// <summary>Centimetres of mouse travel for 360 degrees at a percentage, a rig's own turn and a DPI.</summary>
    public static float CentimetresPerTurn(int percent, float rigSensitivity, int dpi)
    {
        float degreesPerCount = percent / 100f * rigSensitivity / AimInput.ReferenceWidth;
        return 360f / degreesPerCount / dpi * CentimetresPerInch;
    }

    /// <summary>The percentage nearest to a travel for a whole turn, within the sensitivity's range.</summary>
    public static int PercentFor(float centimetres, float rigSensitivity, int dpi)
    {
        float percent = 100f * 360f * AimInput.ReferenceWidth * CentimetresPerInch / (centimetres * rigSensitivity * dpi);
        return PlayerSettings.MouseSensitivitySetting.Clamp((int)MathF.Round(percent));
    }

    /// <summary>The travel for a whole turn with the settings as they stand and the gun chosen.</summary>
    public static float Centimetres =>
        CentimetresPerTurn(PlayerSettings.MouseSensitivity, RigSensitivity, PlayerSettings.MouseDpi);

    /// <summary>Sets the sensitivity for a travel per whole turn with the mouse's DPI and the gun chosen.</summary>
    public static void SetCentimetres(float centimetres) =>
        PlayerSettings.MouseSensitivity = PercentFor(MathF.Max(centimetres, 1f), RigSensitivity, PlayerSettings.MouseDpi);
}
