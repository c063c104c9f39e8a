namespace Vandrelle.Core;

/// <summary>Asks an editor to show the member as a button that calls the named method.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InspectorButtonAttribute(string methodName) : Attribute
{
    public const float DefaultButtonWidth = 80;

    public string MethodName => methodName;
    public float ButtonWidth { get; set; } = DefaultButtonWidth;
}
