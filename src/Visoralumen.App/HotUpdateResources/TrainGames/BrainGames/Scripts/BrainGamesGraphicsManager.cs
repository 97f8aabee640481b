/*
 * Turns a task kind's dispatch name into the sprite assigned for it. IconOf switches over the name
 * constants of BrainGamesKinds and returns the matching field, so the component holds nothing but
 * references and needs no order of calls.
 */
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>The kinds' icons and the stage list's header image they are shown on. Data only.</summary>
public sealed class BrainGamesGraphicsManager : Component
{
    [Required]
    public Image? element_icon_Level;

    public SceneObject? gameScreen_TopBar;

    /// <summary>
    /// An icon left unassigned comes back from IconOf as null, the same result as an unknown kind.
    /// </summary>
    public Sprite? icon_Calculation;
    public Sprite? icon_ChooseASymbol;
    public Sprite? icon_ChooseANumber;
    public Sprite? icon_CountingPictures;
    public Sprite? icon_MovingNumbers;
    public Sprite? icon_FlashingNumbers;
    public Sprite? icon_ColorfulNumbers;
    public Sprite? icon_ShiningNumbers;
    public Sprite? icon_MinAndMax;
    public Sprite? icon_GroupCounting;
    public Sprite? icon_ThreeNumbers;
    public Sprite? icon_Equation;
    public Sprite? icon_Choose2Symbols;

    /// <summary>
    /// Matches the exact dispatch name, not the key stem: "Min and Max" gives icon_MinAndMax, while
    /// "MinAndMax" falls through to null. A kind added to BrainGamesKinds needs its own arm here,
    /// or it gets null with nothing logged.
    /// </summary>
    public Sprite? IconOf(string kind) => kind switch
    {
        BrainGamesKinds.Calculation => icon_Calculation,
        BrainGamesKinds.ChooseASymbol => icon_ChooseASymbol,
        BrainGamesKinds.ChooseANumber => icon_ChooseANumber,
        BrainGamesKinds.CountingPictures => icon_CountingPictures,
        BrainGamesKinds.MovingNumbers => icon_MovingNumbers,
        BrainGamesKinds.FlashingNumbers => icon_FlashingNumbers,
        BrainGamesKinds.ColorfulNumbers => icon_ColorfulNumbers,
        BrainGamesKinds.ShiningNumbers => icon_ShiningNumbers,
        BrainGamesKinds.MinAndMax => icon_MinAndMax,
        BrainGamesKinds.GroupCounting => icon_GroupCounting,
        BrainGamesKinds.ThreeNumbers => icon_ThreeNumbers,
        BrainGamesKinds.Equation => icon_Equation,
        BrainGamesKinds.Choose2Symbols => icon_Choose2Symbols,
        _ => null,
    };
}
