using Vandrelle.Kit;

namespace Vandrelle.Content;

// PENDING: services
internal sealed class KitViews : IKitViews
{
    public CardView Card(CardKind kind) => new(new SceneObject(), new(), (_, _) => { });

    public SceneObject Banner(int height) => new();

    public SceneObject Consent() => new();
}
