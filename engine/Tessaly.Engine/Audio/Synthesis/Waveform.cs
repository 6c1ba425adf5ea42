namespace Tessaly.Engine;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
