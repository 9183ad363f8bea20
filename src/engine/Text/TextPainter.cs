namespace Tovrel.Engine;

/// <summary>Holds a laid-out text as ready-made runs of glyphs, and draws them in a style.</summary>
internal sealed class TextPainter : IDisposable
{
    private readonly List<Run> runs = [];
    private (float Radius, SKMaskFilter Filter)? blur;

    public TextPainter(TextLayout layout)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var line in layout.Lines)
        {
            float x = 0;
            for (int start = line.Start, end; start < line.End; start = end)
            {
                var first = layout.Letters[start];
                end = start + 1;
                while (end < line.End && LookAlike(first, layout.Letters[end]))
                    end++;

                var ids = new ushort[end - start];
                var places = new SKPoint[end - start];
                for (int i = 0; i < ids.Length; i++)
                {
                    (ids[i], places[i]) = (layout.Letters[start + i].Glyph.Id, new(x, 0));
                    x += layout.Letters[start + i].Advance;
                }

                using var font = first.Glyph.Face?.AtSize(first.Size);
                if (font == null)
                    continue;

                builder.AddPositionedRun(ids, font, places);
                runs.Add(new(builder.Build()!, line, first.Colour));
            }
        }
    }

    /// <summary>Draws with the text's top at 0, and each line placed about x = 0 by <paramref name="align"/>.</summary>
    public void Draw(DrawContext context, TextStyle style, float align)
    {
        var canvas = context.Canvas;
        if (style.Shadow.Colour.Alpha > 0)
        {
            var paint = Widened(context.Paint(Faded(style.Shadow.Colour, style)), style.Outline.Width);
            if (style.Shadow.Blur > 0)
                paint.MaskFilter = Blurred(style.Shadow.Blur);
            DrawAll(canvas, paint, align, style.Shadow.Offset);
        }

        if (style.Outline.Width > 0)
            DrawAll(canvas, Widened(context.Paint(Faded(style.Outline.Colour, style)), style.Outline.Width), align, default);

        foreach (var run in runs)
        {
            var gradient = run.Colour == null ? style.Gradient : null;
            var paint = gradient != null ? context.TintedPaint(style.Colour)
                : context.Paint(run.Colour is { } own ? Faded(own, style) : style.Colour);
            paint.Shader = run.Shade(gradient, align);
            canvas.DrawText(run.Blob, -run.Line.Width * align, run.Line.Baseline, paint);
        }
    }

    public void Dispose()
    {
        blur?.Filter.Dispose();
        runs.ForEach(run => run.Dispose());
    }

    private static bool LookAlike(Letter a, Letter b) => a.Glyph.Face == b.Glyph.Face && a.Size == b.Size && a.Colour == b.Colour;

    private static SKColor Faded(SKColor colour, TextStyle style) => colour.WithAlpha((byte)(colour.Alpha * style.Colour.Alpha / 255));

    private static SKPaint Widened(SKPaint paint, float by)
    {
        if (by > 0)
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, by * 2, SKStrokeJoin.Round);
        return paint;
    }

    private void DrawAll(SKCanvas canvas, SKPaint paint, float align, Vector2 offset)
    {
        foreach (var run in runs)
            canvas.DrawText(run.Blob, offset.X - run.Line.Width * align, offset.Y + run.Line.Baseline, paint);
    }

    private SKMaskFilter Blurred(float radius)
    {
        if (blur is not { } kept || kept.Radius != radius)
            blur = (radius, SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius / 2));
        return blur.Value.Filter;
    }

    private sealed record Run(SKTextBlob Blob, TextLine Line, SKColor? Colour) : IDisposable
    {
        private (Gradient? Gradient, float Align, SKShader? Shader) blend;

        public SKShader? Shade(Gradient? gradient, float align)
        {
            if (blend.Gradient != gradient || blend.Align != align)
            {
                var capitals = SKRect.Create(-Line.Width * align, Line.Baseline - Line.FontSize * 0.72f, Line.Width, Line.FontSize * 0.72f);
                blend.Shader?.Dispose();
                blend = (gradient, align, gradient?.Over(capitals));
            }

            return blend.Shader;
        }

        public void Dispose()
        {
            Blob.Dispose();
            blend.Shader?.Dispose();
        }
    }
}
