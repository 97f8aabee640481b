namespace Visoralumen.Server.Samples;

/// <summary>
/// The filter codes of the case list; the scene names each toggle with its code, and 0 is always "any".
/// </summary>
public static class CaseFilters
{
    public const int Strabismus = 1;
    public const int Amblyopia = 2;

    /// <summary>`age`: 1 3~5岁, 2 6~8岁, 3 9~11岁, 4 12岁+.</summary>
    public static readonly string[] Ages = ["", "3~5岁", "6~8岁", "9~11岁", "12岁+"];

    /// <summary>`typesOfAmblyopia` for amblyopia cases.</summary>
    public static readonly string[] AmblyopiaKinds = ["", "近视型弱视", "远视型弱视", "散光型弱视", "屈光参差型弱视"];

    /// <summary>`typesOfAmblyopia` for strabismus cases: the kind of squint.</summary>
    public static readonly string[] StrabismusKinds = ["", "内斜视", "外斜视", "上斜视", "间歇性外斜视"];

    /// <summary>`singleDoubleEyes`: 1 单眼, 2 双眼.</summary>
    public static readonly string[] Eyes = ["", "单眼", "双眼"];

    /// <summary>`trainTime`: 1 1个月内, 2 1~3个月, 3 3~6个月, 4 6个月以上.</summary>
    public static readonly string[] TrainTimes = ["", "1个月内", "1~3个月", "3~6个月", "6个月以上"];

    /// <summary>`severity`: 1 轻度, 2 中度, 3 重度.</summary>
    public static readonly string[] Severities = ["", "轻度", "中度", "重度"];

    /// <summary>`progress`: 1 有改善, 2 明显改善, 3 基本恢复.</summary>
    public static readonly string[] Progresses = ["", "有改善", "明显改善", "基本恢复"];
}
