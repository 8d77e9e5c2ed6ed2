/*
 * Selects the oscillator shape that a generated note is played with.
 */
namespace YelkRun;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
}
