/*
 * Ties a running game to its blade, tray and board, which subclasses supply.
 */
namespace Vandrelle.SlicerNew;

// PENDING: flow
public abstract class GameBase : Poolable
{
    public enum CuttingState { NONE, BLOCKED, CUTTING_ENDED, CUTTING, CUTTING_MOVED }

    public enum ForceGameEnd { NONE, WIN, LOSE }

    public LevelData? LevelData { get; set; }
    /// <summary>
    /// Board adds one for each slice dropped on a conveyor and subtracts it on settling.
    /// </summary>
    public int PendingVerdicts { get; set; }
    public abstract Curve TouchFactorCurve { get; }
    public abstract TrayNew? Tray { get; }
    public abstract Blade? Blade { get; }
    public abstract Board? Board { get; }
}
