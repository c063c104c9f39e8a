/*
 * Gives payload combinations of the generic Signal plain class names, adding no members of their
 * own.
 */
namespace Vandrelle.Utils;

public sealed class BoolEvent : Signal<bool>;

public sealed class FloatEvent : Signal<float>;

public sealed class IntEvent : Signal<int>;

public sealed class StringEvent : Signal<string>;

public sealed class StringFloatEvent : Signal<string, float>;

public sealed class FloatFloatEvent : Signal<float, float>;
