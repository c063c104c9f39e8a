namespace Vandrelle.Game.Data;

/// <summary>The named colour styles, in sheet order.</summary>
public sealed class Styles : SheetTable<StylesDef>
{
    public bool Parse(string? text) => Read(text, StylesDef.Parse, "styles");

    public StylesDef? GetDef(string id) => Defs.Find(style => style.Id == id);
}
