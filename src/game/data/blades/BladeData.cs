namespace Vandrelle.Game.Data;

/// <summary>The player's copy of a blade: whether it is theirs yet, and how worn it is.</summary>
public sealed class BladeData
{
    public enum BladeState { HIDDEN, LOCKED, UNLOCKED, LOCKED_RV, LOST }

    public readonly Signal OnUpdated = new();

    /// <summary>Carries the new dullness.</summary>
    public readonly FloatEvent OnSharpnessChange = new();

    public required BladeDef Def;
    public BladeState State;

    /// <summary>The rewarded videos watched toward unlocking it.</summary>
    public int UnlockAmount;

    /// <summary>The cuts since the last sharpening.</summary>
    public int Cuts;

    public int Sharpenings;

    /// <summary>For a prize blade: the running total of points at which it is won.</summary>
    public int pointsToUnlock = 1;

    /// <summary>For a prize blade: its own share of those points.</summary>
    public int pointsRequired = 1;

    /// <summary>The top speed while cutting, which falls as the blade dulls.</summary>
    public float SpeedMax => Def.SpeedMax * float.Lerp(1, Def.EdgeSpeed, Math.Clamp(Dullness, 0, 1)) * Settings.bladeSpeedFactor;

    /// <summary>The top speed through the air.</summary>
    public float SpeedMaxMove => Def.SpeedMaxMove * Settings.bladeSpeedMoveFactor;

    /// <summary>From 0 for a sharp blade to 1 for a blunt one.</summary>
    /// <remarks>A limit of 0 cuts would divide by zero: that blade never dulls.</remarks>
    public float Dullness =>
        Settings.SharpeningEnabled && Def.EdgeSharpness is not null && Def.GetEdgeSharpness(Sharpenings) is not 0 and var limit
            ? GameController.Model.GetDullness(Cuts, limit)
            : 0;

    private static Settings Settings => Controller.Model.Settings;

    public void AddCuts(int amount)
    {
        Cuts += amount;
        if (Def.EdgeSharpness is not null) OnSharpnessChange.Raise(Dullness);
    }

    public void Sharpen()
    {
        Cuts = 0;
        if (Def.EdgeSharpness is null) return;
        Sharpenings++;
        OnSharpnessChange.Raise(0);
    }

    /// <summary>Moves the blade past the locks that ask nothing more of the player. Only shop blades reveal themselves.</summary>
    public void TryToUnlock()
    {
        if (State == BladeState.HIDDEN && Def.Source == BladeDef.BladeSource.SHOP) State = BladeState.LOCKED;

        State = State switch
        {
            BladeState.LOCKED when Def.Price <= 0 => Def.RVUnlock > 0 ? BladeState.LOCKED_RV : BladeState.UNLOCKED,
            BladeState.LOCKED_RV when Def.RVUnlock < 1 || UnlockAmount >= Def.RVUnlock => BladeState.UNLOCKED,
            _ => State,
        };
    }

    public void DispatchChangedEvent()
    {
        Controller.Model?.OnBladesUpdate.Raise();
        OnUpdated.Raise();
    }

    public override string ToString() =>
        $"[BladeData id={Def.Id} sortId={Def.SortId} model={Def.Model} state={State} Source={Def.Source}]";
}
