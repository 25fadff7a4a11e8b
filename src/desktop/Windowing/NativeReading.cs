namespace Kerf.Desktop;

/// <summary>
/// A reading through a native function that a machine may lack. Without it the reading is NaN, and since it is read every
/// frame, a missing function is looked for once.
/// </summary>
public sealed class NativeReading(Func<double> read)
{
    private bool missing;

    public double Value
    {
        get
        {
            if (missing) return double.NaN;
            try
            {
                return read();
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                missing = true;
                return double.NaN;
            }
        }
    }
}
