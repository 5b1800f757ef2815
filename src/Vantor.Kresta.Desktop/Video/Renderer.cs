/*
 * Turns a draw list into SDL geometry and keeps the textures that it needs on the device. Present
 * clears the target, places the vertices in device pixels, then draws batch by batch; Draw calls
 * Upload, which creates a texture at first use and sends its changed rows. Atlas pages come from
 * AtlasPages through Page, either on demand or early through UploadAhead, and both ways share one
 * cache. Colours and pixels arrive premultiplied, and the software path converts both to straight
 * alpha.
 */
using SkiaSharp;

namespace Vantor.Kresta.Desktop;

/// <summary>Shows draw lists in the window: on the GPU, or else in software.</summary>
sealed unsafe class Renderer : IDisposable
{
    const int BytesPerPixel = 4;

    readonly SDL_Renderer* renderer;
    readonly AtlasPages pages;
    /// <summary>
    /// Keyed by full path, as AtlasPages keys its pages; several Texture objects may share one
    /// handle from here.
    /// </summary>
    readonly Dictionary<string, nint> pageTextures = [];
    readonly Dictionary<Texture, nint> textures = [];

    /// <summary>The software renderer cannot blend premultiplied triangles, and leaves seams between quads off whole pixels.</summary>
    readonly bool isSoftware;

    /// <summary>
    /// Scratch space kept between frames; entries beyond the current vertex count are left over
    /// from earlier ones.
    /// </summary>
    Vertex[] placed = [];

    public Renderer(GameWindow window, AtlasPages pages)
    {
        this.pages = pages;
        // A null name lets SDL choose the driver, which may turn out to be the software one.
        renderer = SDL_CreateRenderer(window.Handle, (byte*)null);
        if (renderer is null)
            throw new StartException($"无法在窗口中绘图。\nNothing can draw in the window: {SDL_GetError()}");
        isSoftware = SDL_GetRendererName(renderer) == "software";
        // SDL's automatic mode wraps when coordinates leave 0 to 1, which would bring in the
        // opposite edge of a texture.
        var clamp = SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP;
        SDL_SetRenderTextureAddressMode(renderer, clamp, clamp);
        SDL_ShowWindow(window.Handle);
    }

    /// <summary>Whether any frame has had a picture in it.</summary>
    public bool HasDrawn { get; private set; }

    public void Present(DrawList list, Letterbox letterbox)
    {
        Clear(list.Background, letterbox.ToPixels(Stage.Screen));
        var vertices = list.Vertices;
        // Growing to double the need spares later frames an allocation: 1000 vertices make room
        // for 2000.
        if (placed.Length < vertices.Length)
            placed = new Vertex[vertices.Length * 2];
        for (var i = 0; i < vertices.Length; i++)
            placed[i] = Place(vertices[i], letterbox);
        // A batch's indices count from the start of the whole list, so each batch gets all of this
        // frame's vertices.
        foreach (var batch in list.Batches)
            Draw(batch, placed.AsSpan(0, vertices.Length), letterbox.ToPixels(batch.Clip));
        SDL_RenderPresent(renderer);
        HasDrawn |= !vertices.IsEmpty;
    }

    /// <summary>Uploads one atlas page before anything asks for it.</summary>
    /// <returns>Whether there was one.</returns>
    public bool UploadAhead() => pages.NextReady() is { } file && Page(file) != 0;

    /// <summary>For when the device has lost them; each comes back when it is next drawn.</summary>
    public void DropTextures()
    {
        // Union drops repeated handles, since a page's handle can stand in both tables and must be
        // destroyed only once.
        foreach (var texture in textures.Values.Union(pageTextures.Values))
            SDL_DestroyTexture((SDL_Texture*)texture);
        // Marks all rows as changed while the keys are still there, so that the next Upload sends
        // the full picture to the new, empty texture.
        foreach (var texture in textures.Keys)
            texture.ChangedRows = 0..texture.Height;
        textures.Clear();
        pageTextures.Clear();
    }

    /// <summary>
    /// Destroying the renderer also frees its textures, so the handles in both tables are dead
    /// afterwards.
    /// </summary>
    public void Dispose() => SDL_DestroyRenderer(renderer);

    void Clear(Color background, SDL_Rect screen)
    {
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        // SDL_RenderClear ignores the clip left by the last batch, so the bars turn black too; the
        // clip set next confines the background to the game's screen.
        SDL_RenderClear(renderer);
        SDL_SetRenderClipRect(renderer, &screen);
        SDL_SetRenderDrawColorFloat(renderer, background.R, background.G, background.B, 1);
        SDL_RenderFillRect(renderer, null);
    }

    Vertex Place(in Vertex vertex, in Letterbox letterbox)
    {
        var (position, color) = (letterbox.ToPixels(vertex.Position), vertex.Color);
        // Dividing by alpha undoes the premultiplication: (0.25, 0, 0, 0.5) becomes (0.5, 0, 0,
        // 0.5). The floor keeps an alpha of zero from dividing by zero.
        return isSoftware
            ? new(Vector2.Round(position), (color / Math.Max(color.W, 1e-6f)) with { W = color.W }, vertex.Uv)
            : new(position, color, vertex.Uv);
    }

    void Draw(Batch batch, ReadOnlySpan<Vertex> vertices, SDL_Rect clip)
    {
        var texture = Upload(batch.Texture);
        SDL_SetRenderClipRect(renderer, &clip);
        fixed (Vertex* first = vertices)
        fixed (int* indices = batch.Indices)
        {
            // Relies on Vertex holding position, colour and uv in that order: they start at bytes
            // 0, 8 and 24, and sizeof(Vertex) steps to the next vertex.
            var colors = (SDL_FColor*)((Vector2*)first + 1);
            var uvs = (float*)(colors + 1);
            SDL_RenderGeometryRaw(renderer, texture, (float*)first, sizeof(Vertex), colors, sizeof(Vertex), uvs, sizeof(Vertex),
                vertices.Length, (nint)indices, batch.Indices.Length, sizeof(int));
        }
    }

    SDL_Texture* Upload(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var handle))
            textures[texture] = handle = texture.File is { } file ? Page(Path.GetFullPath(file)) : Create(texture.Width, texture.Height);
        if (texture is { Pixels: { } pixels, ChangedRows: { } rows })
        {
            // Rows 10..14 of a texture 256 wide start at byte 10 × 256 × 4 = 10240, and four rows
            // are sent.
            var (top, count) = rows.GetOffsetAndLength(texture.Height);
            fixed (byte* start = &pixels[top * texture.Width * BytesPerPixel])
                Fill(handle, new() { y = top, w = texture.Width, h = count }, (nint)start);
        }
        texture.ChangedRows = null;
        return (SDL_Texture*)handle;
    }

    nint Page(string file)
    {
        if (pageTextures.TryGetValue(file, out var handle))
            return handle;
        // Take hands over ownership, so the bitmap is freed after the upload; a page needed again
        // after DropTextures is decoded again.
        using var bitmap = pages.Take(file);
        handle = Create(bitmap.Width, bitmap.Height);
        Fill(handle, new() { w = bitmap.Width, h = bitmap.Height }, bitmap.GetPixels());
        return pageTextures[file] = handle;
    }

    void Fill(nint texture, SDL_Rect area, nint pixels)
    {
        var info = new SKImageInfo(area.w, area.h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var premultiplied = new SKPixmap(info, pixels);
        using var straight = isSoftware ? new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul)) : null;
        // The assignment inside the call redirects pixels to the converted copy, which must live
        // until SDL_UpdateTexture has read it.
        if (straight is not null)
            premultiplied.ReadPixels(straight.Info, pixels = straight.GetPixels(), info.RowBytes);
        SDL_UpdateTexture((SDL_Texture*)texture, &area, pixels, info.RowBytes);
    }

    nint Create(int width, int height)
    {
        var texture = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (texture is null)
            throw new InvalidOperationException($"No texture of {width}×{height} can be made: {SDL_GetError()}");
        // Must match what Fill and Place produce: straight alpha in software, premultiplied on the
        // GPU.
        SDL_SetTextureBlendMode(texture, isSoftware ? SDL_BlendMode.SDL_BLENDMODE_BLEND : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        return (nint)texture;
    }
}
