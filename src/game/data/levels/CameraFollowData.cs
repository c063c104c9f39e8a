namespace Vandrelle.Game.Data;

/// <summary>How loosely the camera follows its target, written in a cell as up to three numbers.</summary>
public record struct CameraFollowData(float DeadZone, float SoftZone, float Dampening) : ITSVParsable
{
    public bool Parse(string text)
    {
        var parts = Cell.Array(text, Cell.Float);
        DeadZone = parts[0];
        if (parts.Length > 1) SoftZone = parts[1];
        if (parts.Length > 2) Dampening = parts[2];
        return true;
    }
}
