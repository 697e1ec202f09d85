/*
 * Numbers three fade kinds explicitly, so reordering the members leaves their values unchanged.
 */
namespace Shardshot.Game.UI;

public enum FadeType
{
    FadeIn = 0,
    FadeOut = 1,
    Fade0To1to0 = 2,
}
