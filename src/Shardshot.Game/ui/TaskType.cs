namespace Shardshot.Game.UI;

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
    /// <summary>Does nothing: no screen pays coins or points through an action; kept so the later tasks keep their numbers.</summary>
    AddCoins,
    /// <summary>Does nothing, as <see cref="AddCoins"/>.</summary>
    AddScore,
    SetPosition,
    SetRotation,
    SetScale,
    SetTransfrom,
    Translate,
    Rotate,
}
