/*
 * Paints the live scene through the last camera that is no overlay, then that camera's overlays,
 * then the canvases, all into one reused draw list. For the scene, Collect gathers the topmost
 * nodes that have a visual, PaintScene sorts them, and PaintTree draws each with its subtree.
 * Canvases go straight to PaintTree, in tree order.
 */
namespace Vantor.Engine;

/// <summary>Turns the scene and the canvases into a draw list.</summary>
sealed class Painter(Scene scene, UiSystem ui, IFont font)
{
    readonly DrawList list = new();
    readonly GlyphCache glyphs = new(font);
    readonly List<Standing> standing = [];

    /// <summary>
    /// The density is set before the generation is read, so that the clearing it may cause does not
    /// count as a cache that filled up while painting.
    /// </summary>
    public DrawList Paint(float density)
    {
        glyphs.SetDensity(density);
        var generation = glyphs.Generation;
        PaintAll();
        // The cache filled up and began again, so the text drawn before that points at glyphs that are gone.
        if (glyphs.Generation != generation)
            PaintAll();
        return list;
    }

    void PaintAll()
    {
        var camera = scene.Cameras.FindLast(static camera => !camera.IsOverlay);
        list.Reset(camera?.Background ?? Color.Black);
        if (camera is not null)
        {
            // An overlay's layer leaves the base pass even while that overlay is not live. The
            // camera's own layer is put back and masked out of the overlay passes, so sharing it
            // draws nothing twice.
            var baseLayers = Physics.AllLayers;
            foreach (var overlay in camera.Stack)
                baseLayers &= ~(1 << overlay.Node.Layer);
            PaintScene(camera, baseLayers | 1 << camera.Node.Layer);
            foreach (var overlay in camera.Stack)
                if (overlay.IsLive)
                    PaintScene(overlay, 1 << overlay.Node.Layer & ~(1 << camera.Node.Layer));
        }
        foreach (var canvas in ui.FitCanvases())
            PaintTree(canvas.Node, new(list, glyphs, Matrix3x2.Identity, canvas.View, Color.White, Unit: 1));
    }

    void PaintScene(Camera camera, int layers)
    {
        standing.Clear();
        foreach (var root in scene.RootList)
            Collect(root, Matrix3x2.Identity, layers);
        // Lower orders come first, then greater distances: at equal order, distance 5 ranks as -5
        // and is drawn before 2. The index settles ties in tree order, because List.Sort is not
        // stable.
        standing.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        var view = camera.WorldToScreenMatrix;
        foreach (var each in standing)
            PaintTree(each.Node, new(list, glyphs, each.Matrix * view, view, Color.White, Stage.PixelsPerUnit));
    }

    void Collect(Node node, in Matrix3x2 parent, int layers)
    {
        if (!node.IsLive || node is UiRect)
            return;
        var matrix = node.LocalMatrix * parent;
        // Descent stops at a visual, as PaintTree draws what is below it; if its layer is not
        // wanted, its whole subtree is left out.
        if (node.Visual is not { } visual)
        {
            for (var i = 0; i < node.Children.Count; i++)
                Collect(node.Children[i], matrix, layers);
        }
        else if ((layers & 1 << node.Layer) != 0)
        {
            var distance = Vector3.Dot(new(matrix.Translation, node.LocalPosition.Z), scene.SortAxis);
            standing.Add(new(node, matrix, (visual.Order, -distance, standing.Count)));
        }
    }

    /// <summary>
    /// Components adjust the brush before the visual draws, so they affect this node and its
    /// subtree, but not its siblings, whose brush is a separate copy. Nested fades multiply: 0.5
    /// within 0.5 gives 0.25.
    /// </summary>
    void PaintTree(Node node, Brush brush)
    {
        var outerClip = list.Clip;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case CanvasGroup group:
                    brush = brush with { Tint = brush.Tint.Fade(group.Alpha) };
                    break;
                case Button button:
                    brush = button.Dress(brush);
                    break;
                case Diorama:
                    brush = brush with { Matrix = Matrix3x2.CreateScale(Stage.PixelsPerUnit) * brush.Matrix, Unit = Stage.PixelsPerUnit };
                    break;
                case Clipper { IsLive: true } clipper:
                    list.Clip = list.Clip.Intersect(clipper.Rect.Bounds.Transform(brush.Matrix));
                    break;
            }
        }
        if (brush.Tint.A > 0)
        {
            if (node.Visual is { IsLive: true } visual)
                visual.Draw(brush);
            // Only a sprite's colour passes down to the children; other visuals leave the tint as
            // it was.
            var tint = node.Visual is SpriteRenderer sprite ? brush.Tint * sprite.Color : brush.Tint;
            for (var i = 0; i < node.Children.Count; i++)
                if (node.Children[i] is { IsLive: true } child && child.Get<Canvas>() is null)
                    PaintTree(child, brush with { Matrix = child.LocalMatrix * brush.Matrix, Tint = tint });
        }
        // The clip lives on the shared list, not in the brush, so it must be put back by hand.
        list.Clip = outerClip;
    }

    readonly record struct Standing(Node Node, Matrix3x2 Matrix, (int Order, float Nearness, int Index) Rank);
}
