namespace Vandrelle.Desktop.Tests;

public class FrameFingerprintTests
{
    [Fact]
    public void ChangesWithEverythingThatShowsAndOnlyThen()
    {
        using var host = new TestHost().Start();
        var (node, screen) = (new SceneObject(), new UiRect());
        var material = new Material { MainTexture = new Texture(2, 2) };
        var renderer = node.Add(new MeshRenderer { Mesh = new Mesh(), Materials = [material] });
        var camera = Scene.Add(new SceneObject()).Add(new Camera { Sky = new Material(Shader.Sky) });
        var light = Scene.Add(new SceneObject()).Add(new Light());
        screen.Add(new RootCanvas());
        var image = screen.AddChild(new UiRect().Stretch()).Add(new RawImage { Texture = new Texture(2, 2) });
        Scene.Add(node);
        Scene.Add(screen);
        host.Step(2);

        Action[] changes =
        [
            () => node.LocalPosition = Vector3.One,
            renderer.Mesh!.MarkChanged,
            material.MainTexture.MarkChanged,
            () => material.Set("_Flash", 1),
            () => material.SetKeyword("HINTS_ON", true),
            () => Material.Global.Set("_Hint", 1),
            () => renderer.Enabled = false,
            () => camera.FieldOfView = 30,
            () => camera.Sky!.Set("_Exponent", 2),
            () => light.SceneObject.Rotate(Vector3.One),
            () => image.Alpha = 0.5f,
            image.Texture!.MarkChanged,
            () => Screen.Resize(new(2000, 960)),
        ];

        Assert.All(changes, change =>
        {
            var before = FrameFingerprint.Take();
            host.Step();
            Assert.Equal(before, FrameFingerprint.Take());
            change();
            host.Step();
            Assert.NotEqual(before, FrameFingerprint.Take());
        });
    }
}
