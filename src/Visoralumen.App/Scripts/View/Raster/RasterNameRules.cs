namespace Visoralumen.App.Scripts.View.Raster;

/// <summary>
/// The words in a raster's picture name that choose how it moves: the picture-switch prefixes with
/// their grain pulse, the grade prefixes with their grain, the three-colour words, and the clip
/// speed that a step's speed stands for.
/// </summary>
public static class RasterNameRules
{
    public const string EasySwitch = "pictureswitch_easy_";
    public const string GeneralSwitch = "pictureswitch_general_";
    public const string DifferentSwitch = "pictureswitch_different_";
    public const string RotationSwitch = "rotationswitch_";
    public const string GlowBall = "outerglowball";

    /// <summary>Grain of a scroll or rotation name without a grade prefix.</summary>
    public const float PlainGrain = 60f;

    /// <summary>Grain of a picture switch without pulse, and of a rotation with picture switching.</summary>
    public const float SwitchGrain = 100f;

    /// <summary>The grade prefixes in the order they are tried, with the grain each one sets.</summary>
    public static readonly (string Prefix, float Grain)[] Grades = [("minuteness_", 20f), ("blockette_", 40f), ("crude_", 80f), ("coarse_", 100f)];

    /// <summary>A name containing one of these switches between three pictures.</summary>
    public static readonly string[] ThreeColourWords = ["redandwhiteandgreen", "redandwhiteandblack", "redandwhiteandblue", "redandblueandwhite", "redandblackandwhite"];

    /// <summary>Capitals A to Z to small letters, nothing else.</summary>
    public static string AsciiLower(string text) => string.Create(text.Length, text, static (span, s) =>
    {
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            span[i] = c is >= 'A' and <= 'Z' ? (char)(c + 32) : c;
        }
    });

    public static bool IsThreeColour(string name)
    {
        foreach (var w in ThreeColourWords)
        {
            if (name.Contains(w, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    /// <summary>Clip speed of the switching and rotation clips for a step's speed.</summary>
    public static float ClipSpeed(float speed) => speed switch
    {
        <= 5f => speed,
        250f => 1f,
        400f => 2f,
        _ => 0.1f,
    };

    /// <summary>The grain pulse: 20 plus a triangle wave of height 150 and period 300 in <c>t × rate</c>.</summary>
    public static float PulseGrain(float time, float rate)
    {
        var x = time * rate % 300f;
        return 20f + (150f - MathF.Abs(x - 150f));
    }
}
