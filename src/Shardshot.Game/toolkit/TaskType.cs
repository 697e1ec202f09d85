/*
 * Lists an action's selectable tasks, numbered implicitly from Activate = 0 to Rotate = 17, so
 * inserting one midway renumbers those after it.
 */
namespace Shardshot.Game.Toolkit;

/// <summary>The built-in tasks of a <see cref="KoroAction"/>.</summary>
public enum TaskType
{
    Activate,
    Deactivate,
    SendMessage,
    BroadCastMessage,
    KoroActionScriptCall,
    DestroyThisObject,
    DestroyTarget,
    PlaySingleShotSound,
    PlayLoopSound,
    StopLoopSound,
    AddCoins,
    AddScore,
    SetPosition,
    SetRotation,
    SetScale,
    SetTransfrom,
    Translate,
    Rotate,
}
