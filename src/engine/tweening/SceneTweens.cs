/*
 * Hands each tween a getter and a setter that capture the node or material, so its value is read
 * and written on the live object. The start is read when the delay ends, not when the method is
 * called. Each tween is already in the playing list on return and needs no further call to run.
 */
namespace Vandrelle.Engine;

/// <summary>Tweens of a node's pose, tagged with the node, and of a material's values, tagged with the material.</summary>
public static class SceneTweens
{
    extension(SceneObject node)
    {
        public ValueTween<Vector3> TweenPosition(Vector3 end, float seconds) =>
            Tween.To(() => node.Position, value => node.Position = value, end, seconds, node);

        public ValueTween<Vector3> TweenLocalPosition(Vector3 end, float seconds) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, end, seconds, node);

        public ValueTween<Vector3> TweenScale(Vector3 end, float seconds) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, end, seconds, node);

        // One factor serves all three axes: an end of 2 becomes (2, 2, 2).
        public ValueTween<Vector3> TweenScale(float end, float seconds) => node.TweenScale(new Vector3(end), seconds);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> TweenLocalRotation(Quaternion end, float seconds) =>
            Tween.To(() => node.LocalRotation, value => node.LocalRotation = value, end, seconds, node);

        /// <summary>Runs each angle from its value in 0..360 to the given one, so 720 makes two full turns.</summary>
        public ValueTween<Vector3> TweenLocalAngles(Vector3 end, float seconds) =>
            Tween.To(() => node.LocalAngles, value => node.LocalAngles = value, end, seconds, node);

        /// <summary>Follows a cubic Bezier curve through the world, from where the node is.</summary>
        public Tween TweenPath(Vector3 firstControl, Vector3 secondControl, Vector3 end, float seconds) =>
            new ValueTween<Vector3>(() => node.Position, value => node.Position = value, end, seconds, node,
                (from, to, t) => Maths.Bezier(from, firstControl, secondControl, to, t));

        // The swings come to vibrato times seconds, cut to a whole number but at least 2: the
        // default 10 gives 5 over half a second and 2 over 0.1.
        public Tween PunchScale(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tween.Punch(() => node.LocalScale, value => node.LocalScale = value, punch, seconds, node, vibrato, elasticity);

        public Tween PunchPosition(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tween.Punch(() => node.LocalPosition, value => node.LocalPosition = value, punch, seconds, node, vibrato, elasticity);

        // Without complete the node stays wherever its tweens had brought it. A tween that joined
        // a sequence is passed over; a sequence tagged with the node is stopped as a whole.
        public void StopTweens(bool complete = false) => Tween.StopAll(node, complete);
    }

    extension(Material material)
    {
        // Unless From is used, the value is read once, when the tween begins, and then written by
        // name at each step.
        public ValueTween<float> TweenFloat(string name, float end, float seconds) =>
            Tween.To(() => material.GetFloat(name), value => material.Set(name, value), end, seconds, material);

        public ValueTween<Color> TweenColor(string name, Color end, float seconds) =>
            Tween.To(() => material.GetColor(name), value => material.Set(name, value), end, seconds, material);
    }
}
