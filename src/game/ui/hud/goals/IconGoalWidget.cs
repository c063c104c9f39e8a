/*
 * Builds one icon per goal, then lights the leading ones as the subclass's GoalsReached grows,
 * with a sound for each. Its ParticleTarget is that of the first icon still unlit, or null once
 * none is left.
 */
namespace Vandrelle.Game.UI;

/// <summary>A row of tokens, one for each goal, that light up in turn.</summary>
public abstract class IconGoalWidget : GoalWidget
{
    private readonly List<ProgressIcon> items = [];

    public override ParticleTarget? ParticleTarget => items.Find(static item => !item.Activated)?.ParticleTarget;

    protected abstract int GoalsReached { get; }

    public override void Destroy()
    {
        items.Clear();
        base.Destroy();
    }

    protected override void Build()
    {
        var key = IconKey();
        for (var i = 0; i < Goal.goalInt; i++) items.Add(AddPiece<ProgressIcon>(key).Init(Level));
    }

    protected override void OnScoreChange(bool wasReset)
    {
        // With GoalsReached at 3 and one icon lit, the second and third light up. Activated keeps
        // a lit one from sounding again.
        foreach (var item in items.Take(GoalsReached).Where(item => !item.Activated))
        {
            item.Activated = true;
            item.SetColor(Style.ColorUISuccess, 0);
            Controller.Audio.PlayOneShot(GameController.Instance.AudioFind);
        }
    }

    private string IconKey()
    {
        if (Pooler.Contains(Goal.modeIcon)) return Goal.modeIcon;
        if (!string.IsNullOrEmpty(Goal.modeIcon)) LogWarning($"No goal icon is named {Goal.modeIcon}");
        return nameof(ProgressIcon);
    }
}
