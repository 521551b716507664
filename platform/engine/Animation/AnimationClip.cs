namespace Tresk.Engine;

/// <summary>Curves that move the nodes under an <see cref="AnimationPlayer"/>.</summary>
public sealed class AnimationClip : DataAsset
{
    public List<Track> Tracks = [];
    public WrapMode WrapMode = WrapMode.Once;

    public enum Channel
    {
        LocalPosition,
        LocalEulerAngles,
        LocalScale,
    }

    /// <summary>The time of the last key of any curve.</summary>
    public float Length => Tracks.SelectMany(track => new[] { track.X, track.Y, track.Z })
        .Select(curve => curve?.Keys.LastOrDefault().Time ?? 0)
        .DefaultIfEmpty()
        .Max();

    /// <summary>One vector of one node; a component without a curve keeps its value.</summary>
    [Serializable]
    public sealed class Track
    {
        /// <summary>The node's path below the player's; empty for the player's own.</summary>
        public string Path = "";
        public Channel Channel;
        public AnimationCurve? X, Y, Z;

        internal void Apply(SceneNode root, float time)
        {
            Vector3 At(Vector3 now) =>
                new(X?.Evaluate(time) ?? now.X, Y?.Evaluate(time) ?? now.Y, Z?.Evaluate(time) ?? now.Z);

            if ((Path.Length == 0 ? root : root.FindChild(Path)) is not { } node)
                return;

            _ = Channel switch
            {
                Channel.LocalPosition => node.LocalPosition = At(node.LocalPosition),
                Channel.LocalEulerAngles => node.LocalEulerAngles = At(node.LocalEulerAngles),
                _ => node.LocalScale = At(node.LocalScale),
            };
        }
    }
}
