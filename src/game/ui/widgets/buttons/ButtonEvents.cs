/*
 * Types the signals by what listeners receive: the button itself, or the pointer event.
 */
namespace Vandrelle.Game.UI;

public sealed class ButtonBaseEvent : Signal<ButtonBase>;

public sealed class ButtonBase2Event : Signal<ButtonBase2>;

public sealed class ButtonToggleEvent : Signal<ButtonToggle>;

public sealed class BaseDataEvent : Signal<PointerEvent>;
