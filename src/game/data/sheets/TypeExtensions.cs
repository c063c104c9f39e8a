namespace Vandrelle.Parser;

/// <summary>Type tests for the sheet reader.</summary>
public static class TypeExtensions
{
    public static bool IsImplementationOf(this Type type, Type interfaceType) => type.GetInterfaces().Contains(interfaceType);
}
