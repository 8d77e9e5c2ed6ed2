/*
 * Selects the formula in ProceduralMusic.Oscillator, whose default arm plays Square.
 */
namespace YelkRun.Menu.Music;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
}
