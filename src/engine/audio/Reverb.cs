namespace Vantor.Engine.Audio;

/// <summary>Four delay lines feeding one another: the echo of a large open space.</summary>
internal sealed class Reverb
{
    private const float Feedback = 0.72f;
    private const float Brightness = 0.45f;

    // Lengths without a common factor, so that the echoes never line up.
    private readonly float[][] _lines = [new float[1559], new float[2053], new float[2767], new float[3469]];
    private Vector4 _damped;
    private long _position;

    public Vector2 Next(Vector2 input)
    {
        var echoes = Vector4.Zero;
        for (var i = 0; i < _lines.Length; i++)
            echoes[i] = _lines[i][_position % _lines[i].Length];

        // The tiny offset keeps a dying tail out of the denormal numbers, which are very slow.
        _damped = Vector4.Lerp(_damped, echoes, Brightness) + new Vector4(1e-20f);
        var scattered = Feedback * (_damped - new Vector4(Vector4.Sum(_damped) / 2f));
        for (var i = 0; i < _lines.Length; i++)
            _lines[i][_position % _lines[i].Length] = scattered[i] + input[i % 2];

        _position++;
        return new Vector2(echoes.X + echoes.W, echoes.Y + echoes.Z) / 2f;
    }
}
