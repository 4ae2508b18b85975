using System.Diagnostics;
using System.Text;

namespace Wordspan.Desktop;

/// <summary>
/// Every frame's time and its phases, one tab-separated line a frame under a header line:
/// <c>frame step_us draw_us swap_us frame_us moment</c>, whole microseconds. The frame counts from 1; step is the game's
/// step, draw the renderer's drawing, swap the buffer swap with any wait for the frame rate, and frame the time
/// since the last frame ended (the first, since its step began), so the three phases never add up to more;
/// moment names what the frame shows for the first time (<c>Wordspan.Platform.FrameMoments</c>), empty mostly.
/// A headless run neither draws nor swaps: both are 0. The file is shared with the minimal program under
/// tools/frames/, so that both write the same format. A write that fails (a full disk) ends the log with one
/// warning through <c>warn</c>; the run goes on.
/// </summary>
internal sealed class FrameLog : IDisposable
{
    public const string Header = "frame\tstep_us\tdraw_us\tswap_us\tframe_us\tmoment";

    // Large enough that a frame's line only goes to the disk every few thousand frames.
    const int BufferBytes = 1 << 18;

    readonly StreamWriter writer;
    readonly Action<string>? warn;
    bool broken;
    long frame;
    long lastEnd;

    /// <param name="output">Owned and closed by the log.</param>
    public FrameLog(Stream output, Action<string>? warn = null)
    {
        this.warn = warn;
        writer = new StreamWriter(output, new UTF8Encoding(false), BufferBytes) { NewLine = "\n" };
        writer.WriteLine(Header);
    }

    /// <summary>The clock the marks of <see cref="Add"/> are read from.</summary>
    public static long Now() => Stopwatch.GetTimestamp();

    /// <summary>
    /// Logs a frame from its marks on <see cref="Now"/>: the step's start and end, the drawing's end and the swap's
    /// end, with what it shows for the first time.
    /// </summary>
    public void Add(long stepStart, long stepEnd, long drawEnd, long swapEnd, string moment = "")
    {
        if (frame++ == 0) lastEnd = stepStart;
        if (!broken)
        {
            try
            {
                writer.Write(frame);
                Column(stepEnd - stepStart);
                Column(drawEnd - stepEnd);
                Column(swapEnd - drawEnd);
                Column(swapEnd - lastEnd);
                writer.Write('\t');
                writer.Write(moment);
                writer.WriteLine();
            }
            catch (IOException e)
            {
                Broke(e);
            }
        }
        lastEnd = swapEnd;
    }

    // Truncated, so that the phases' microseconds never add up to more than the frame's.
    void Column(long ticks)
    {
        writer.Write('\t');
        writer.Write(ticks * 1_000_000 / Stopwatch.Frequency);
    }

    public void Dispose()
    {
        try
        {
            if (!broken) writer.Flush();
            writer.Dispose();
        }
        catch (IOException e)
        {
            if (!broken) Broke(e);
        }
    }

    void Broke(IOException e)
    {
        broken = true;
        warn?.Invoke($"The frame log stops at frame {frame}: {e.Message}");
    }
}
