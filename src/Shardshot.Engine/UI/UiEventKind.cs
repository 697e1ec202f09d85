/*
 * Each value stands for one handler interface that UiEvents calls.
 */
namespace Shardshot.Engine.UI;

internal enum UiEventKind
{
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
    Submit,
    PointerEnter,
    PointerExit,
}
