namespace Vantor.Engine;

/// <summary>Marks a member whose text names a clip, which a template check looks for as an animator would.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ClipNameAttribute : Attribute;

/// <summary>Plays one clip at a time on the nodes below it. A clip that has ended leaves its last pose.</summary>
public class Animator : Script
{
    readonly Dictionary<Node, Pose> restPoses = [];
    readonly List<(Track Track, Pose Pose)> bound = [];
    Clip? clip;
    float time;

    /// <summary>The clip that starts whenever the node is shown.</summary>
    [ClipName]
    public string? Autoplay { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Starts loops at a random time, so that a crowd does not move in step.</summary>
    public bool Scatter { get; set; }

    public string? ClipName => clip?.Name;
    public float ClipLength => clip?.Length ?? 0;

    /// <summary>Seconds into the clip.</summary>
    public float Time => time;

    public bool IsPlaying { get; private set; }

    /// <summary>Whether a clip that ends is under way, as one that brings something in is.</summary>
    public bool IsPlayingOnce => IsPlaying && clip is { Loop: false };

    internal Clip[] OwnClips { get; set; } = [];

    /// <summary>Plays a clip from its start; without a name, the one it plays by itself or else the first of its own.</summary>
    public void Play(string? name = null)
    {
        name ??= Autoplay ?? OwnClips.FirstOrDefault()?.Name;
        if (name is null)
            return;
        if (name != clip?.Name)
            Bind(name);
        IsPlaying = clip is not null;
        time = Scatter && clip is { Loop: true } ? World.Current.Looks.Range(0, clip.Length) : 0;
        Sample();
    }

    /// <summary>A trigger plays the clip of its own name.</summary>
    public void SetTrigger(string trigger) => Play(trigger);

    /// <summary>Holds the pose as it is.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (Autoplay is not null)
            Play();
    }

    protected internal override void OnAnimate()
    {
        if (!IsPlaying)
            return;
        time += Stage.Clock.DeltaTime * Speed;
        IsPlaying = clip!.Loop || time < clip.Length;
        time = clip.Loop ? time % clip.Length : Math.Min(time, clip.Length);
        Sample();
        if (!IsPlaying && clip.Next is not null)
            Play(clip.Next);
    }

    void Bind(string name)
    {
        // What the last clip moved and this one does not must not stay where it was left.
        foreach (var (track, rest) in bound)
            rest.Restore(track.Channel);
        bound.Clear();

        clip = Array.Find(OwnClips, own => own.Name == name) ?? Stage.Assets.SharedClip(name);
        if (clip is null)
            Log.Fault($"{Node.Path} has no clip '{name}'.");
        foreach (var track in clip?.Tracks ?? [])
        {
            // A shared clip may name limbs that this figure does not have.
            if (Node.Find(track.Path) is { } node)
                bound.Add((track, restPoses.GetValueOrDefault(node) ?? (restPoses[node] = new(node))));
            else if (OwnClips.Contains(clip))
                Log.Fault($"{Node.Path} has no '{track.Path}' for its clip '{name}'.");
        }
    }

    void Sample()
    {
        foreach (var (track, rest) in bound)
            rest.Apply(track.Channel, track.At(time));
    }

    /// <summary>A node's placement before any clip moved it.</summary>
    sealed class Pose(Node node)
    {
        readonly Vector2 position = Place(node);
        readonly Vector2 scale = node.LocalScale;
        readonly float rotation = node.LocalRotation;

        public void Restore(Channel channel)
        {
            if (channel is not (Channel.Alpha or Channel.Sprite))
                Apply(channel, new(0, channel is Channel.Scale or Channel.ScaleX or Channel.ScaleY ? 1 : 0, null));
        }

        public void Apply(Channel channel, Track.Key key)
        {
            var alpha = Math.Clamp(key.Value, 0, 1);
            switch (channel)
            {
                case Channel.X: node.LocalPosition += Vector3.UnitX * (position.X + key.Value - Place(node).X); break;
                case Channel.Y: node.LocalPosition += Vector3.UnitY * (position.Y + key.Value - Place(node).Y); break;
                case Channel.Rotation: node.LocalRotation = rotation + key.Value; break;
                case Channel.Scale: node.LocalScale = scale * key.Value; break;
                case Channel.ScaleX: node.LocalScale = node.LocalScale with { X = scale.X * key.Value }; break;
                case Channel.ScaleY: node.LocalScale = node.LocalScale with { Y = scale.Y * key.Value }; break;
                case Channel.Alpha when node.Get<CanvasGroup>() is { } group: group.Alpha = alpha; break;
                case Channel.Alpha when node.Visual is { } visual: visual.Color = visual.Color with { A = alpha }; break;
                case Channel.Sprite when node.Visual is SpriteRenderer renderer: renderer.Sprite = key.Sprite; break;
                case Channel.Sprite when node.Visual is Image image: image.Sprite = key.Sprite; break;
            }
        }

        /// <summary>A rectangle is placed from its anchors, which may move with its parent's size.</summary>
        static Vector2 Place(Node node) => node is UiRect rect ? rect.AnchoredPosition : node.LocalPosition.XY();
    }
}
