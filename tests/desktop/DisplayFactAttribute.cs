namespace Vandrelle.Desktop.Tests;

/// <summary>A test that draws. It needs an X display, which xvfb-run provides.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null) Skip = "Needs an X display.";
    }
}
