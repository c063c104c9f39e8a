/*
 * Builds one line from the tag, the caller's class and method, and the message, then hands it to
 * Logger. Log and ErrorLog both go through Write, which checks for a debugger and lets that choose
 * the layout and the level.
 */
using System.Diagnostics;
using System.Text;

namespace ZRW.Services;

/// <summary>The wrapper's log lines. Under a debugger, as in an editor, they are coloured and errors are errors.</summary>
public static class CustomLog
{
    private const string LOG_TAG = "ZRWrapper";
    private const string DELIMITER = ":: ";
    private const string LOG_COLOR_LIME = "<color=lime>";
    private const string LOG_COLOR_RED = "<color=red>";
    private const string LOG_COLOR_MAGENTA = "<color=magenta>";
    private const string LOG_COLOR_ORANGE = "<color=orange>";
    private const string LOG_COLOR_END = "</color>";

    /// <summary>
    /// Shared by all calls and holding one line at a time, so Format has to clear it before
    /// appending.
    /// </summary>
    private static readonly StringBuilder line = new();

    private enum ColorPicker { Lime, Red, Magenta, Orange, Default }

    private enum MessageType { Default, Error }

    // Walking the stack for these would cost more than the whole line.
    private static string CallingClass => "";
    private static string CallingMethod => "";

    public static void Log(string message) => Write(message, MessageType.Default);

    public static void ErrorLog(string message) => Write(message, MessageType.Error);

    internal static string Format(string message, bool inEditor)
    {
        line.Clear();
        Append(LOG_TAG, ColorPicker.Magenta);
        Append(CallingClass, ColorPicker.Lime);
        Append(CallingMethod, ColorPicker.Orange);
        Append(message, ColorPicker.Default);
        return line.ToString();

        // With inEditor the delimiter follows the text inside the colour tags, otherwise it
        // precedes the text: "ZRWrapper" becomes "<color=magenta>ZRWrapper:: </color>" or "::
        // ZRWrapper".
        void Append(string text, ColorPicker color) =>
            line.Append(inEditor ? Tag(color) + text + DELIMITER + LOG_COLOR_END : DELIMITER + text);
    }

    private static void Write(string message, MessageType type)
    {
        // Read for each line, so attaching a debugger midway changes the lines that follow.
        // Without one, an error is written through Logger.Info and nothing in its text marks it as
        // an error.
        var inEditor = Debugger.IsAttached;
        if (inEditor && type == MessageType.Error) Logger.Error(Format(message, inEditor));
        else Logger.Info(Format(message, inEditor));
    }

    /// <summary>
    /// Default falls to the last arm and gets a tag without a colour name, so that the closing tag
    /// that Format adds still has a partner.
    /// </summary>
    private static string Tag(ColorPicker color) => color switch
    {
        ColorPicker.Lime => LOG_COLOR_LIME,
        ColorPicker.Red => LOG_COLOR_RED,
        ColorPicker.Magenta => LOG_COLOR_MAGENTA,
        ColorPicker.Orange => LOG_COLOR_ORANGE,
        _ => "<color>",
    };
}
