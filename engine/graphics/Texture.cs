using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine.Graphics;

/// <summary>Immutable pixels. Raw bytes are RGBA with straight alpha, top row first. It may be made on any thread.</summary>
public sealed class Texture : IPicture, IDestroyable
{
    /// <summary>A few bytes of a downloaded file can claim any size at all.</summary>
    private const long MOST_PIXELS = 64 << 20;

    /// <summary>
    /// Halved, a texture still looks right without its smaller copies, which the first frame to use them must build, at a
    /// cost of milliseconds. Those made at twice the size they show, as a page at half scale, are often a pixel or two over.
    /// </summary>
    private const float HALVING_SLACK = 4;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly SKSamplingOptions NotSampled = new(SKFilterMode.Nearest, SKMipmapMode.None);

    /// <summary>Every texture that is still reachable, to tell what a leak is made of. It holds none alive.</summary>
    private static readonly ConditionalWeakTable<Texture, object?> Reachable = new();

    private readonly SKImage _image;
    private readonly Holders _holders;
    private int _destroyed;

    /// <summary>
    /// The texture as last drawn under half its size, where it was placed. Blending two of its smaller copies for each pixel
    /// costs the processor some 15 ms a frame for a picture of 900 by 480 shown at 440 pixels, every frame that the picture
    /// shows; a picture that stays where it is is then copied from here, and only one that moves or scales is sampled again.
    /// Main loop only.
    /// </summary>
    private Reduction? _reduction;

    public Texture(SKImage image)
        : this(image, new Holders())
    {
    }

    private Texture(SKImage image, Holders holders)
    {
        _image = image;
        _holders = holders;
        Width = image.Width;
        Height = image.Height;
        Reachable.Add(this, null);
    }

    /// <summary>
    /// The pixel bytes of the textures that are reachable and not destroyed, those that share theirs counted once: collect the
    /// garbage first.
    /// </summary>
    public static long LiveBytes => Reachable.Where(entry => !entry.Key.IsDestroyed).DistinctBy(entry => entry.Key._holders)
        .Sum(entry => (long)entry.Key.Width * entry.Key.Height * sizeof(uint));

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public string Name { get; init; } = "";
    public bool IsDestroyed => Volatile.Read(ref _destroyed) == 1;

    private SKImage Image => IsDestroyed ? throw new ObjectDisposedException(nameof(Texture)) : _image;

    public static Texture FromPixels(int width, int height, ReadOnlySpan<byte> pixels)
    {
        var layout = RawLayout(width, height);
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, layout.BytesSize);
        return new Texture(SKImage.FromPixelCopy(layout, pixels));
    }

    /// <summary>Draws a new texture on a transparent background.</summary>
    public static Texture Render(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        return new Texture(surface.Snapshot());
    }

    /// <summary>Null when the bytes are not a whole PNG, JPEG, GIF or WebP picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null || (long)codec.Info.Width * codec.Info.Height > MOST_PIXELS)
            return null;
        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return new Texture(SKImage.FromBitmap(bitmap));
    }

    public byte[] EncodePng()
    {
        using var encoded = Image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return encoded.ToArray();
    }

    public byte[] ReadPixels()
    {
        using var bitmap = new SKBitmap(RawLayout(Width, Height));
        Image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap.Bytes;
    }

    /// <summary>
    /// The pixels as they are stored, without a copy: good for comparing, and only until the texture is destroyed.
    /// </summary>
    public ReadOnlySpan<uint> PeekPixels()
    {
        using var pixels = Image.PeekPixels();
        return MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
    }

    /// <summary>
    /// Another texture over the same pixels, which cost nothing to make since neither can change them. Each is destroyed on its
    /// own; the pixels go with the last.
    /// </summary>
    /// <remarks>On any thread: a share that races the last destroy either holds the pixels or throws.</remarks>
    public Texture Share(string name)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (!_holders.TryHold())
            throw new ObjectDisposedException(nameof(Texture));
        return new Texture(_image, _holders) { Name = name };
    }

    /// <summary>Whether both are over the same pixels, as one shared from the other is: they are then equal.</summary>
    public bool SharesPixelsWith(Texture other) => other._holders == _holders;

    /// <summary>The pixel at that distance from the top left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        using var pixels = Image.PeekPixels();
        var pixel = pixels.GetPixelColorF(x, y);
        return new Color(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>How many times a draw has sampled the pixels through their smaller copies, rather than the kept reduction.</summary>
    public int ReducedSamplings { get; private set; }

    public void Draw(Painter painter, SKRect area)
    {
        if (IsDestroyed)
            return;
        var tint = painter.Color.WithAlpha(1);
        using var filter = tint == Color.White ? null : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
        var paint = painter.Paint(painter.Color);
        paint.ColorFilter = filter;
        var canvas = painter.Canvas;
        if (Width <= 2 * area.Width * painter.PixelsPerUnit + HALVING_SLACK)
        {
            canvas.DrawImage(_image, area, Smooth, paint);
            return;
        }
        if (Reduction.PlacingOf(canvas.TotalMatrix, area) is not { } placing)
        {
            ReducedSamplings++;
            canvas.DrawImage(_image, area, Reduced, paint);
            return;
        }
        if (_reduction?.Sampling != placing.Sampling)
        {
            ReducedSamplings++;
            var made = Reduction.Make(_image, placing.Sampling);
            (_reduction, var old) = (made, _reduction);
            old?.Dispose();
        }

        // Placed on whole pixels at its own size, the copy is only copied, pixel for pixel.
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(placing.Left, placing.Top));
        canvas.DrawImage(_reduction.Image, 0, 0, NotSampled, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Nothing draws the texture from here on. The last of those that share its pixels frees them, off the main loop when on
    /// it, since for a large picture that takes milliseconds of a frame.
    /// </summary>
    /// <remarks>On any thread; of destroys that race, one lets go of the pixels.</remarks>
    public void Destroy()
    {
        if (Interlocked.Exchange(ref _destroyed, 1) == 1)
            return;
        var reduction = Interlocked.Exchange(ref _reduction, null);
        var isLast = _holders.Release();
        if (reduction == null && !isLast)
            return;
        if (Runtime.CurrentOrNull is { } runtime && SynchronizationContext.Current == runtime.Scheduler.Context)
            Background.Run(() => Free(reduction, isLast)).Forget();
        else
            Free(reduction, isLast);
    }

    private void Free(Reduction? reduction, bool isLast)
    {
        reduction?.Dispose();
        if (isLast)
            _image.Dispose();
    }

    private static SKImageInfo RawLayout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Where on the surface's pixels a reduction lies.</summary>
    private readonly record struct Placing(int Left, int Top, Sampling Sampling);

    /// <summary>What a reduction holds: the copy's size in pixels, and how the texture's area was placed within it.</summary>
    private readonly record struct Sampling(int Width, int Height, SKMatrix WithinCopy, SKRect Area);

    /// <summary>The texture drawn once, through its smaller copies, at the size and on the fraction of a pixel where it shows.</summary>
    private sealed class Reduction(SKImage image, Sampling sampling) : IDisposable
    {
        /// <summary>Larger, a copy would cost more memory than it saves time.</summary>
        private const long MOST_PIXELS = 4L << 20;

        public SKImage Image => image;
        public Sampling Sampling => sampling;

        /// <summary>
        /// Null where the surface turns, skews or mirrors the texture, or would hold a very large copy: it is then sampled
        /// at each draw, as before.
        /// </summary>
        public static Placing? PlacingOf(SKMatrix toSurface, SKRect area)
        {
            if (toSurface is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: > 0, ScaleY: > 0 })
                return null;
            var covered = toSurface.MapRect(area);
            var (left, top) = (MathF.Floor(covered.Left), MathF.Floor(covered.Top));
            var (width, height) = (MathF.Ceiling(covered.Right) - left, MathF.Ceiling(covered.Bottom) - top);
            if (!float.IsFinite(width) || !float.IsFinite(height) || width < 1 || height < 1 || (double)width * height > MOST_PIXELS)
                return null;

            // What lies on whole pixels is kept apart: the same fraction of a pixel elsewhere samples the same.
            var within = toSurface.PostConcat(SKMatrix.CreateTranslation(-left, -top));
            return new Placing((int)left, (int)top, new Sampling((int)width, (int)height, within, area));
        }

        /// <summary>Sampled as a direct draw samples it, in full colour, to be tinted and faded as it is copied.</summary>
        public static Reduction Make(SKImage texture, Sampling sampling)
        {
            var size = new SKImageInfo(sampling.Width, sampling.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(size)
                ?? throw new InvalidOperationException($"No copy of {sampling.Width} by {sampling.Height} pixels could be made.");
            using var paint = new SKPaint { IsAntialias = true };
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.SetMatrix(sampling.WithinCopy);
            surface.Canvas.DrawImage(texture, sampling.Area, Reduced, paint);
            return new Reduction(surface.Snapshot(), sampling);
        }

        public void Dispose() => image.Dispose();
    }

    /// <summary>How many textures that are not destroyed hold one image.</summary>
    private sealed class Holders
    {
        private int _count = 1;

        /// <summary>None once the last has let go: pixels that are freed are never held again.</summary>
        public bool TryHold()
        {
            for (var count = Volatile.Read(ref _count); count > 0; count = Volatile.Read(ref _count))
            {
                if (Interlocked.CompareExchange(ref _count, count + 1, count) == count)
                    return true;
            }
            return false;
        }

        /// <summary>Tells whether this was the last holder.</summary>
        public bool Release() => Interlocked.Decrement(ref _count) == 0;
    }
}
