/*
 * Groups one colour's platform templates as plain data; the pool manager searches an array of
 * these by platformType and copies a template from the entry it finds.
 */
namespace Visoralumen.App.HotUpdateResources.TrainGames.Kerbrun.Scripts;

/// <summary>The platform templates of one colour: the finish platform and one template per size.</summary>
#pragma warning disable CA1707, CA2211, IDE1006, SA1300, SA1307, SA1401 // the game's established names
public sealed class KR_PlatformTemplateConfiguration
{
    public KR_PlatformType platformType;
    public KR_PlatformController? finishPlatformControllerTemplate;
    /// <summary>
    /// The pool picks an entry by its own platformSize, taking the first that matches.
    /// </summary>
    public KR_PlatformController[] platformControllerTemplates = [];

    public KR_PlatformType PlatformType => platformType;

    public KR_PlatformController? FinishPlatformControllerTemplate => finishPlatformControllerTemplate;

    public KR_PlatformController[] PlatformControllerTemplates => platformControllerTemplates;
}
