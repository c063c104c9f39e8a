namespace Zorvane.ZRPlugins;

/// <summary>The kit's crash reporter.</summary>
public static class ZRPCrashTool
{
    private static readonly NativeService native = new(nameof(ZRPCrashTool), "getCrashTool");

    // No debug line here: breadcrumbs would crowd everything else out of the log, which gets them when it matters.
    public static void AddBreadCrumb(string crumb) => native.Call("addBreadCrumb", crumb);
}
