using FontStashSharp.Interfaces;
using FruitToss.Desktop.Hosting;
using Microsoft.Xna.Framework.Graphics;
using Matrix = Microsoft.Xna.Framework.Matrix;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace FruitToss.Desktop.Rendering;

/// <summary>
/// Collects textured triangles in view pixels (origin top-left) and draws them at the end of the
/// frame in as few calls as the textures and clips allow: a primitive joins an earlier call of its
/// texture and clip when nothing it may overlap came in between (<see cref="DrawLayering"/>), so the
/// picture is the one drawing them in order would make. Every point handed in goes through
/// <see cref="Transform"/> first, so callers draw in their own local space (a sprite's pixels, a UI
/// rectangle, a text line). Colours are premultiplied. It is also the text renderer's output, so
/// text batches with the rest.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    // Indices are 16-bit: a call holds at most this many vertices before the frame so far is drawn.
    private const int MaxVertices = short.MaxValue - 3;

    private readonly GraphicsDevice _device;
    // The sprite batch's own shader (texture times vertex colour): the cheapest per pixel MonoGame has.
    private readonly SpriteEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly DrawLayering _layering = new();
    // The pending calls' triangles, one buffer per call of the layering, kept from frame to frame.
    private readonly List<CallBuffer> _buffers = new();
    private Vector2[] _points = new Vector2[16];
    // Where a primitive wholly outside its clip is written, never drawn.
    private readonly CallBuffer _clippedAway = new();
    private CallBuffer _current = null!;
    private Texture2D? _texture;
    private readonly Dictionary<Texture2D, TextureRegion> _flatSpots = new();
    private readonly Dictionary<Texture2D, OpacityMask> _opacity = new();
    // The pending primitives in the order handed in: where each one's indices are, and what it hides.
    private readonly Occlusion _occlusion = new();
    private readonly List<Primitive> _primitives = new();
    private bool[] _callOpaque = new bool[16];
    // Each call's last primitive in the order handed in, after the hidden ones are out.
    private int[] _callLast = new int[16];
    private Rectangle _scissor;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new SpriteEffect(device);
        var white = new Texture2D(device, 1, 1);
        white.SetData(new[] { XnaColor.White });
        White = new TextureRegion(white);
        _opacity[white] = OpacityMask.Solid(1, 1);
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>A 1×1 white texture for flat colour.</summary>
    public TextureRegion White { get; }

    /// <summary>White for flat colour: the white square of the page being drawn from if it has one, so the batch goes on.</summary>
    public TextureRegion Flat => _texture != null && _flatSpots.TryGetValue(_texture, out var spot) ? spot : White;

    /// <summary>Makes <paramref name="spot"/> (a white part of its texture) what <see cref="Flat"/> gives while that texture is drawn from.</summary>
    public void AddFlatSpot(TextureRegion spot) => _flatSpots[spot.Texture] = spot;

    /// <summary>Which texels of <paramref name="texture"/> are opaque, so what its opaque rectangles cover is left out and they draw without blending.</summary>
    public void AddOpacity(Texture2D texture, OpacityMask mask) => _opacity[texture] = mask;

    /// <summary>Whether primitives that opaque ones handed in later wholly cover are left out (on by default; the picture is the same either way).</summary>
    public bool SkipHidden { get; set; } = true;

    /// <summary>Primitives left out of the frames since <see cref="Begin"/> as hidden.</summary>
    public int HiddenCount { get; private set; }

    /// <summary>Maps the points handed in to view pixels (origin top-left).</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>The view, in render-target pixels.</summary>
    public ViewLayout View { get; private set; }

    public int DrawCalls { get; private set; }

    /// <summary>Told each draw call as it is made; null (the default) in the game.</summary>
    public IDrawRecorder? Recorder { get; set; }

    /// <summary>Quads (or fans) handed in since <see cref="Begin"/>, and the view pixels they cover: what a bare program would have to draw to match.</summary>
    public int QuadCount { get; private set; }

    /// <summary>The area the frame's quads cover inside their clips, counted only while a <see cref="Recorder"/> listens (a measuring tool wants both; a plain frame skips the sum).</summary>
    public float CoveredPixels { get; private set; }

    /// <summary>The clip rectangle in render-target pixels of what is handed in next; the view itself by default.</summary>
    public Rectangle Scissor
    {
        get => _scissor;
        set => _scissor = value;
    }

    public Rectangle ViewRectangle => new(View.X, View.Y, View.Width, View.Height);

    public void Begin(ViewLayout view)
    {
        View = view;
        DrawCalls = 0;
        QuadCount = 0;
        HiddenCount = 0;
        CoveredPixels = 0;
        _device.Viewport = new Viewport(view.X, view.Y, view.Width, view.Height);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _scissor = ViewRectangle;
        _layering.Begin(view.X, view.Y);
        Transform = Matrix3x2.Identity;
    }

    public void End() => Flush();

    /// <summary>A quad given by its corners in order around it, with the matching texture coordinates.</summary>
    public void Quad(TextureRegion region, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, XnaColor color)
    {
        var t = Transform;
        var q0 = Vector2.Transform(p0, t);
        var q1 = Vector2.Transform(p1, t);
        var q2 = Vector2.Transform(p2, t);
        var q3 = Vector2.Transform(p3, t);
        int b = Reserve(region.Texture, 4, 6, q0, q1, q2, q3);
        var t0 = region.Map(uv0);
        var t1 = region.Map(uv1);
        var t2 = region.Map(uv2);
        var t3 = region.Map(uv3);
        Put(q0, t0, color);
        Put(q1, t1, color);
        Put(q2, t2, color);
        Put(q3, t3, color);
        CoverQuad(b);
        if (color.A == 255 && _current != _clippedAway && _opacity.TryGetValue(region.Texture, out var mask))
        {
            MarkOpaque(mask, region.Texture, q0, q1, q2, q3, t0, t1, t2, t3);
        }
        AddIndices(b, 0, 1, 2);
        AddIndices(b, 0, 2, 3);
    }

    /// <summary>An axis-aligned rectangle in local space with a sub-rectangle of the texture (uv from top-left).</summary>
    public void Rect(TextureRegion region, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, XnaColor color) =>
        Quad(region, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1),
            new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1), color);

    /// <summary>A fan of triangles around <paramref name="points"/>[0].</summary>
    public void Fan(TextureRegion region, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, XnaColor color)
    {
        if (points.Length < 3)
        {
            return;
        }
        if (_points.Length < points.Length)
        {
            _points = new Vector2[Math.Max(points.Length, _points.Length * 2)];
        }
        var t = Transform;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < points.Length; i++)
        {
            var q = Vector2.Transform(points[i], t);
            _points[i] = q;
            minX = MathF.Min(minX, q.X);
            minY = MathF.Min(minY, q.Y);
            maxX = MathF.Max(maxX, q.X);
            maxY = MathF.Max(maxY, q.Y);
        }
        int b = Reserve(region.Texture, points.Length, (points.Length - 2) * 3, minX, minY, maxX, maxY);
        for (int i = 0; i < points.Length; i++)
        {
            Put(_points[i], region.Map(uvs[i]), color);
        }
        for (int i = 1; i + 1 < points.Length; i++)
        {
            AddIndices(b, 0, i, i + 1);
        }
    }

    /// <summary>The text renderer's glyph quads (positions in the text's own space).</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var t = Transform;
        var q0 = Vector2.Transform(new Vector2(topLeft.Position.X, topLeft.Position.Y), t);
        var q1 = Vector2.Transform(new Vector2(topRight.Position.X, topRight.Position.Y), t);
        var q2 = Vector2.Transform(new Vector2(bottomRight.Position.X, bottomRight.Position.Y), t);
        var q3 = Vector2.Transform(new Vector2(bottomLeft.Position.X, bottomLeft.Position.Y), t);
        int b = Reserve(texture, 4, 6, q0, q1, q2, q3);
        PutVertex(q0, topLeft);
        PutVertex(q1, topRight);
        PutVertex(q2, bottomRight);
        PutVertex(q3, bottomLeft);
        CoverQuad(b);
        AddIndices(b, 0, 1, 2);
        AddIndices(b, 0, 2, 3);
    }

    /// <summary>Draws the pending calls in their order and starts again with none.</summary>
    public void Flush()
    {
        LeaveOutHidden();
        for (int i = 0; i < _layering.Count; i++)
        {
            var (texture, scissor) = _layering[i];
            var buffer = _buffers[i];
            if (buffer.IndexCount > 0)
            {
                DrawAroundCover((Texture2D)texture, scissor, buffer, i);
            }
            buffer.VertexCount = 0;
            buffer.IndexCount = 0;
        }
        _layering.Clear();
        _occlusion.Clear();
        _primitives.Clear();
    }

    /// <summary>
    /// Takes the hidden primitives' indices out of their calls (the vertices stay, unreferenced), and
    /// finds the calls left with only opaque primitives, which draw without blending.
    /// </summary>
    private void LeaveOutHidden()
    {
        if (_callOpaque.Length < _layering.Count)
        {
            _callOpaque = new bool[Math.Max(_layering.Count, _callOpaque.Length * 2)];
            _callLast = new int[_callOpaque.Length];
        }
        Array.Fill(_callOpaque, true, 0, _layering.Count);
        if (SkipHidden)
        {
            _occlusion.Resolve();
        }
        // A call's primitives lie in its index array in the order handed in, so each moves down in place.
        for (int i = 0; i < _layering.Count; i++)
        {
            _buffers[i].IndexCount = 0;
        }
        for (int p = 0; p < _primitives.Count; p++)
        {
            var primitive = _primitives[p];
            if (SkipHidden && _occlusion.IsHidden(p))
            {
                HiddenCount++;
                continue;
            }
            var buffer = _buffers[primitive.Call];
            if (buffer.IndexCount != primitive.FirstIndex)
            {
                Array.Copy(buffer.Indices, primitive.FirstIndex, buffer.Indices, buffer.IndexCount, primitive.IndexCount);
            }
            buffer.IndexCount += primitive.IndexCount;
            _callOpaque[primitive.Call] &= primitive.Opaque;
            _callLast[primitive.Call] = p;
        }
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
        White.Texture.Dispose();
    }

    /// <summary>
    /// Draws a call, leaving out the pixels that a large opaque quad handed in after all of its
    /// primitives paints over anyway: the same triangles go out under up to four clips around that
    /// area, which cut the rasterizer's work and change no pixel.
    /// </summary>
    private void DrawAroundCover(Texture2D texture, Rectangle scissor, CallBuffer buffer, int call)
    {
        bool opaque = _callOpaque[call];
        if (!SkipHidden || !_occlusion.CoverAfter(_callLast[call], out float x0, out float y0, out float x1, out float y1))
        {
            Draw(texture, scissor, buffer, opaque);
            return;
        }
        // The pixels whose centres lie in the cover's area, on the render target.
        int left = (int)MathF.Ceiling(x0 - 0.5f) + View.X, right = (int)MathF.Floor(x1 - 0.5f) + 1 + View.X;
        int top = (int)MathF.Ceiling(y0 - 0.5f) + View.Y, bottom = (int)MathF.Floor(y1 - 0.5f) + 1 + View.Y;
        var cut = Rectangle.Intersect(scissor, new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)));
        // Each piece sends the call's triangles again: worth it only for a cut of a good part of the view (a panel).
        if (cut.Width <= 0 || cut.Height <= 0 || (long)cut.Width * cut.Height * 4 < (long)View.Width * View.Height)
        {
            Draw(texture, scissor, buffer, opaque);
            return;
        }
        // Above, below, then left and right of the cut: together the clip without it, none overlapping.
        DrawClipped(texture, new Rectangle(scissor.X, scissor.Y, scissor.Width, cut.Top - scissor.Y), buffer, opaque);
        DrawClipped(texture, new Rectangle(scissor.X, cut.Bottom, scissor.Width, scissor.Bottom - cut.Bottom), buffer, opaque);
        DrawClipped(texture, new Rectangle(scissor.X, cut.Top, cut.Left - scissor.X, cut.Height), buffer, opaque);
        DrawClipped(texture, new Rectangle(cut.Right, cut.Top, scissor.Right - cut.Right, cut.Height), buffer, opaque);
    }

    private void DrawClipped(Texture2D texture, Rectangle scissor, CallBuffer buffer, bool opaque)
    {
        if (scissor.Width > 0 && scissor.Height > 0)
        {
            Draw(texture, scissor, buffer, opaque);
        }
    }

    private void Draw(Texture2D texture, Rectangle scissor, CallBuffer buffer, bool opaque)
    {
        _device.ScissorRectangle = scissor;
        // Blending an opaque texel gives the texel itself: without it the rasterizer does less per pixel.
        var blend = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        if (_device.BlendState != blend)
        {
            _device.BlendState = blend;
        }
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            // Applying the pass binds the effect's own (empty) texture slot: the page goes in after it.
            pass.Apply();
            _device.Textures[0] = texture;
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, buffer.Vertices, 0, buffer.VertexCount, buffer.Indices, 0, buffer.IndexCount / 3);
        }
        DrawCalls++;
        Recorder?.Record(texture, _device.Viewport, scissor, buffer.Vertices.AsSpan(0, buffer.VertexCount), buffer.Indices.AsSpan(0, buffer.IndexCount));
    }

    private int Reserve(Texture2D texture, int vertices, int indices, Vector2 q0, Vector2 q1, Vector2 q2, Vector2 q3) =>
        Reserve(texture, vertices, indices,
            MathF.Min(MathF.Min(q0.X, q1.X), MathF.Min(q2.X, q3.X)), MathF.Min(MathF.Min(q0.Y, q1.Y), MathF.Min(q2.Y, q3.Y)),
            MathF.Max(MathF.Max(q0.X, q1.X), MathF.Max(q2.X, q3.X)), MathF.Max(MathF.Max(q0.Y, q1.Y), MathF.Max(q2.Y, q3.Y)));

    /// <summary>Picks the call the primitive joins and makes room in it; the vertex index its points start at.</summary>
    private int Reserve(Texture2D texture, int vertices, int indices, float minX, float minY, float maxX, float maxY)
    {
        QuadCount++;
        _texture = texture;
        int call = _layering.Place(texture, _scissor, minX, minY, maxX, maxY);
        if (call < 0)
        {
            _clippedAway.VertexCount = 0;
            _clippedAway.IndexCount = 0;
            _clippedAway.Reserve(vertices, indices);
            _current = _clippedAway;
            return 0;
        }
        if (call == _buffers.Count)
        {
            _buffers.Add(new CallBuffer());
        }
        var buffer = _buffers[call];
        if (buffer.VertexCount + vertices > MaxVertices)
        {
            // The call is full: draw the frame so far; what comes next goes over all of it.
            Flush();
            call = _layering.Place(texture, _scissor, minX, minY, maxX, maxY);
            buffer = _buffers[call];
        }
        buffer.Reserve(vertices, indices);
        _current = buffer;
        float clipX0 = _scissor.X - View.X, clipY0 = _scissor.Y - View.Y;
        _occlusion.Add(MathF.Max(minX, clipX0), MathF.Max(minY, clipY0),
            MathF.Min(maxX, clipX0 + _scissor.Width), MathF.Min(maxY, clipY0 + _scissor.Height));
        _primitives.Add(new Primitive(call, buffer.IndexCount, indices, Opaque: false));
        return buffer.VertexCount;
    }

    /// <summary>
    /// For an axis-aligned quad of opaque colour just handed in: whether every texel it reads is
    /// opaque (then it draws without blending) and which pixel centres it surely paints opaque
    /// (then what lies wholly under them is left out).
    /// </summary>
    private void MarkOpaque(OpacityMask mask, Texture2D texture, Vector2 q0, Vector2 q1, Vector2 q2, Vector2 q3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        bool axisAligned = (q0.Y == q1.Y && q1.X == q2.X && q2.Y == q3.Y && q3.X == q0.X)
            || (q0.X == q1.X && q1.Y == q2.Y && q2.X == q3.X && q3.Y == q0.Y);
        if (!axisAligned)
        {
            return;
        }
        // The texels the quad's texture coordinates span; filtering reads half a texel beyond them.
        float u0 = MathF.Min(MathF.Min(t0.X, t1.X), MathF.Min(t2.X, t3.X)) * texture.Width;
        float u1 = MathF.Max(MathF.Max(t0.X, t1.X), MathF.Max(t2.X, t3.X)) * texture.Width;
        float v0 = MathF.Min(MathF.Min(t0.Y, t1.Y), MathF.Min(t2.Y, t3.Y)) * texture.Height;
        float v1 = MathF.Max(MathF.Max(t0.Y, t1.Y), MathF.Max(t2.Y, t3.Y)) * texture.Height;
        int x0 = (int)MathF.Floor(u0), x1 = (int)MathF.Ceiling(u1), y0 = (int)MathF.Floor(v0), y1 = (int)MathF.Ceiling(v1);
        if (!(x1 > x0 && y1 > y0))
        {
            return;
        }
        float minX = MathF.Min(q0.X, q2.X), maxX = MathF.Max(q0.X, q2.X), minY = MathF.Min(q0.Y, q2.Y), maxY = MathF.Max(q0.Y, q2.Y);
        float inset;
        bool opaque = false;
        // Clamped at the texture's edges, as the sampler clamps.
        if (mask.IsOpaque(Math.Max(0, x0 - 1), Math.Max(0, y0 - 1), Math.Min(texture.Width, x1 + 1), Math.Min(texture.Height, y1 + 1)))
        {
            opaque = true;
            inset = 1;
        }
        else if (mask.IsOpaque(x0, y0, x1, y1))
        {
            // Pixels within half a texel of the edge may read past it: a texel is at most this many pixels.
            float texel = MathF.Max(MathF.Max(maxX - minX, maxY - minY) / MathF.Min(u1 - u0, v1 - v0), 1f);
            inset = texel / 2 + 1;
        }
        else
        {
            return;
        }
        int p = _primitives.Count - 1;
        _primitives[p] = _primitives[p] with { Opaque = opaque };
        float clipX0 = _scissor.X - View.X, clipY0 = _scissor.Y - View.Y;
        // Pixel centres inside the clip's edges are inside the clip: the clip needs no inset.
        _occlusion.AddCover(p, MathF.Max(minX + inset, clipX0), MathF.Max(minY + inset, clipY0),
            MathF.Min(maxX - inset, clipX0 + _scissor.Width), MathF.Min(maxY - inset, clipY0 + _scissor.Height));
    }

    private void Put(Vector2 p, Vector2 uv, XnaColor color) =>
        _current.Vertices[_current.VertexCount++] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), color, new XnaVector2(uv.X, uv.Y));

    private void PutVertex(Vector2 p, in VertexPositionColorTexture v) =>
        _current.Vertices[_current.VertexCount++] = new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), v.Color, v.TextureCoordinate);

    /// <summary>Adds the quad's area inside the clip (the clipped share of its bounding box, exact when unrotated).</summary>
    private void CoverQuad(int b)
    {
        if (Recorder == null)
        {
            return;
        }
        var vertices = _current.Vertices;
        var a = vertices[b].Position;
        var p1 = vertices[b + 1].Position;
        var c = vertices[b + 2].Position;
        var p3 = vertices[b + 3].Position;
        var d1 = p1 - a;
        var d3 = p3 - a;
        var diagonal = c - a;
        float area = (MathF.Abs(d1.X * diagonal.Y - d1.Y * diagonal.X) + MathF.Abs(diagonal.X * d3.Y - diagonal.Y * d3.X)) / 2f;
        float minX = MathF.Min(MathF.Min(a.X, p1.X), MathF.Min(c.X, p3.X)), maxX = MathF.Max(MathF.Max(a.X, p1.X), MathF.Max(c.X, p3.X));
        float minY = MathF.Min(MathF.Min(a.Y, p1.Y), MathF.Min(c.Y, p3.Y)), maxY = MathF.Max(MathF.Max(a.Y, p1.Y), MathF.Max(c.Y, p3.Y));
        float box = (maxX - minX) * (maxY - minY);
        if (box <= 0)
        {
            return;
        }
        float clipX0 = _scissor.X - View.X, clipY0 = _scissor.Y - View.Y;
        float w = MathF.Min(maxX, clipX0 + _scissor.Width) - MathF.Max(minX, clipX0);
        float h = MathF.Min(maxY, clipY0 + _scissor.Height) - MathF.Max(minY, clipY0);
        if (w > 0 && h > 0)
        {
            CoveredPixels += area * (w * h / box);
        }
    }

    private void AddIndices(int b, int i0, int i1, int i2)
    {
        var indices = _current.Indices;
        indices[_current.IndexCount++] = (short)(b + i0);
        indices[_current.IndexCount++] = (short)(b + i1);
        indices[_current.IndexCount++] = (short)(b + i2);
    }

    /// <summary>A pending primitive: its call, where its indices start in that call's array and how many, whether it reads only opaque texels in opaque colour.</summary>
    private readonly record struct Primitive(int Call, int FirstIndex, int IndexCount, bool Opaque);

    /// <summary>One pending call's triangles; grows as a frame needs and keeps its room.</summary>
    private sealed class CallBuffer
    {
        public VertexPositionColorTexture[] Vertices = new VertexPositionColorTexture[256];
        public short[] Indices = new short[384];
        public int VertexCount;
        public int IndexCount;

        public void Reserve(int vertices, int indices)
        {
            if (VertexCount + vertices > Vertices.Length)
            {
                Array.Resize(ref Vertices, Math.Max(VertexCount + vertices, Vertices.Length * 2));
            }
            if (IndexCount + indices > Indices.Length)
            {
                Array.Resize(ref Indices, Math.Max(IndexCount + indices, Indices.Length * 2));
            }
        }
    }
}
