/*
 * Filters a signal one sample at a time from five coefficients and the last two inputs and
 * outputs. A factory derives the coefficients from a corner frequency, then Next carries the
 * history from call to call. A copy of this mutable struct goes on with its own history, so give
 * each channel its own instance.
 */
namespace DoorGuard.Engine;

/// <summary>A second-order filter section: shelves and a high-pass for shaping and weighing sound.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    /// <summary>
    /// Dividing by a0 up front spares Next a division per sample.
    /// </summary>
    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = (float)(b0 / a0);
        _b1 = (float)(b1 / a0);
        _b2 = (float)(b2 / a0);
        _a1 = (float)(a1 / a0);
        _a2 = (float)(a2 / a0);
        _x1 = _x2 = _y1 = _y2 = 0f;
    }

    public static Biquad HighPass(float hz, float q, float rate = AudioClip.DefaultSampleRate)
    {
        var (cos, alpha) = Corner(hz, q, rate);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Raises (or, with negative decibels, lowers) everything below the corner.</summary>
    public static Biquad LowShelf(float hz, float decibels, float q = 0.707f, float rate = AudioClip.DefaultSampleRate)
    {
        // The square root of the linear gain, as the shelf passes a squared at 0 Hz: 6 dB gives
        // about 1.41, so a gain near 2.
        var a = Math.Pow(10, decibels / 40.0);
        var (cos, alpha) = Corner(hz, q, rate);
        var root = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(a * (a + 1 - (a - 1) * cos + root), 2 * a * (a - 1 - (a + 1) * cos), a * (a + 1 - (a - 1) * cos - root),
            a + 1 + (a - 1) * cos + root, -2 * (a - 1 + (a + 1) * cos), a + 1 + (a - 1) * cos - root);
    }

    /// <summary>Raises (or lowers) everything above the corner.</summary>
    public static Biquad HighShelf(float hz, float decibels, float q = 0.707f, float rate = AudioClip.DefaultSampleRate)
    {
        var a = Math.Pow(10, decibels / 40.0);
        var (cos, alpha) = Corner(hz, q, rate);
        var root = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(a * (a + 1 + (a - 1) * cos + root), -2 * a * (a - 1 + (a + 1) * cos), a * (a + 1 + (a - 1) * cos - root),
            a + 1 - (a - 1) * cos + root, 2 * (a - 1 - (a + 1) * cos), a + 1 - (a - 1) * cos - root);
    }

    private static (double Cos, double Alpha) Corner(float hz, float q, float rate)
    {
        // Radians per sample: a quarter of the rate gives pi/2. Just above half the rate the sine,
        // and with it alpha, turns negative and the filter unstable.
        var w = 2 * Math.PI * hz / rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    public float Next(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older slot is filled first, or the previous input would be lost.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
