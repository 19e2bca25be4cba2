namespace FruitToss.Bench.Window;

/// <summary>What one kind of frame cost over the measured frames: time, bytes allocated, draw calls and quads.</summary>
public sealed class FrameTally
{
    // Room for every block up front, so the tally itself allocates nothing while it measures.
    private readonly List<double> _blockMs = new(64);
    private double _blockSum;
    private int _blockFrames;

    public int Frames { get; private set; }
    public double TotalMs { get; private set; }
    public long Bytes { get; private set; }
    public long DrawCalls { get; private set; }
    public long Quads { get; private set; }

    /// <summary>Time spent handing the frame's draw calls to the device (on the CPU, before the present).</summary>
    public double DrawMs { get; set; }

    public double DrawMsPerFrame => Frames == 0 ? 0 : DrawMs / Frames;
    public double MsPerFrame => Frames == 0 ? 0 : TotalMs / Frames;
    public double BytesPerFrame => Frames == 0 ? 0 : Bytes / (double)Frames;
    public double DrawCallsPerFrame => Frames == 0 ? 0 : DrawCalls / (double)Frames;
    public double QuadsPerFrame => Frames == 0 ? 0 : Quads / (double)Frames;

    /// <summary>The median of the per-block averages: one noisy block does not move it.</summary>
    public double MedianBlockMs
    {
        get
        {
            if (_blockMs.Count == 0)
            {
                return MsPerFrame;
            }
            var sorted = _blockMs.Order().ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
    }

    public void Add(double ms, long bytes, int drawCalls, int quads)
    {
        Frames++;
        TotalMs += ms;
        Bytes += bytes;
        DrawCalls += drawCalls;
        Quads += quads;
        _blockSum += ms;
        _blockFrames++;
    }

    public void EndBlock()
    {
        if (_blockFrames > 0)
        {
            _blockMs.Add(_blockSum / _blockFrames);
        }
        _blockSum = 0;
        _blockFrames = 0;
    }
}
