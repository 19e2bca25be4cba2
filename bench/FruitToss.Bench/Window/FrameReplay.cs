using FruitToss.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FruitToss.Bench.Window;

/// <summary>
/// The same-picture floor: a game frame's draw calls, recorded as the batch hands them to the device
/// (texture, viewport, clip, triangles), drawn again by a bare program with MonoGame's own sprite
/// shader and states. What is left between the two is what the game adds on the CPU.
/// </summary>
public sealed class FrameReplay : IDrawRecorder, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<Call> _calls = new();
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[1 << 16];
    private short[] _indices = new short[3 << 16];
    private int _vertexCount;
    private int _indexCount;

    public FrameReplay(GraphicsDevice device)
    {
        _device = device;
        _effect = new SpriteEffect(device);
    }

    /// <summary>Forgets the recorded frame; the next draw calls recorded make the new one.</summary>
    public void Clear()
    {
        _calls.Clear();
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Record(Texture2D texture, Viewport viewport, Rectangle scissor,
        ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<short> indices)
    {
        if (_vertexCount + vertices.Length > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices.Length));
        }
        if (_indexCount + indices.Length > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices.Length));
        }
        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        indices.CopyTo(_indices.AsSpan(_indexCount));
        _calls.Add(new Call(texture, viewport, scissor, _vertexCount, vertices.Length, _indexCount, indices.Length));
        _vertexCount += vertices.Length;
        _indexCount += indices.Length;
    }

    public void Draw(int width, int height)
    {
        _device.Viewport = new Viewport(0, 0, width, height);
        _device.Clear(Color.Black);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (var call in _calls)
        {
            _device.Viewport = call.Viewport;
            _device.ScissorRectangle = call.Scissor;
            foreach (var pass in _effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                _device.Textures[0] = call.Texture;
                // The batch's indices count from the start of its own vertex array, as these do from the call's first vertex.
                _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, call.FirstVertex, call.VertexCount,
                    _indices, call.FirstIndex, call.IndexCount / 3);
            }
        }
    }

    /// <summary>The recorded frame's pixels written and how many of those sample only fully transparent texels.</summary>
    public PixelCount CountPixels(int width, int height)
    {
        var count = new PixelCount(width, height);
        foreach (var call in _calls)
        {
            count.Add(call.Texture, call.Viewport, call.Scissor, _vertices.AsSpan(call.FirstVertex, call.VertexCount),
                _indices.AsSpan(call.FirstIndex, call.IndexCount));
        }
        return count;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
    }

    private readonly record struct Call(Texture2D Texture, Viewport Viewport, Rectangle Scissor,
        int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
}
