/*
 * Steers the brain-training scene through flags that the control handlers set and other steps
 * read. A kind has to be chosen before a stage, because the stage lookup reads the kind's name
 * back from txt_nameGame. The stage pick builds a sample while isTraining is true,
 * TrainingConfirmationHandler starts the countdown, and OnUpdate turns its end into the first real
 * task. CreateGame leaves the building of a task to the kind's placeholder and StartWork. Leaving
 * or asking for help must first stop the pause and close the answer gate, or a task could appear
 * behind another screen.
 */
using Visoralumen.Engine;
using Visoralumen.Engine.Audio;
using Visoralumen.Engine.Rendering;
using Visoralumen.Engine.Scenes;
using Visoralumen.Engine.Scenes.Data;
using Visoralumen.Engine.Storage;
using Visoralumen.Engine.Timing;
using Visoralumen.Engine.UI;

namespace Visoralumen.App.HotUpdateResources.TrainGames.BrainGames.Scripts;

/// <summary>
/// The brain-training scene. Life cycle: when created it loads the stage table and makes its plain
/// helpers; when it starts it runs the first-run set-up once, applies the stored sound flags, plays
/// the menu music and shows the main menu (or, after a reload, the kind select). The scene's
/// controls then lead through kind choice, the stage list, a training panel with a sample task,
/// a countdown and ten tasks answered with four buttons under a draining time bar, to the
/// completion panel with the unlock of the next stage and the best stars. Each frame it runs the
/// countdown. Going home is the raster layer's business.
/// </summary>
public sealed partial class BrainGamesGameManager : Component
{
    public const string SceneName = "BrainGames";

    /// <summary>
    /// Indexed by the rounded seconds left, so position and digit must stay equal.
    /// </summary>
    private static readonly string[] CountdownDigits = ["0", "1", "2", "3", "4"];

    [Required]
    public TextAsset? stageTable;

    [Required]
    public SceneObject? gameScreen;

    [Required]
    public SceneObject? levelSelectScreen;

    [Required]
    public SceneObject? gameTypeSelectScreen;

    [Required]
    public SceneObject? levelsList;

    [Required]
    public SceneObject? parentScreen;

    /// <summary>
    /// SelectGameTypeHandler shows a screen by its object name under parentScreen, while
    /// ScreenNamed reaches it through these fields. Object names, the kind's Screen value and that
    /// map have to agree.
    /// </summary>
    public SceneObject? screen_SimpleScreen;
    public SceneObject? screen_TwoMatrix3x4AndTextSymbolScreen;
    public SceneObject? screen_Matrix3x3;
    public SceneObject? screen_Cross;
    public SceneObject? screen_Matrix5x5;
    public SceneObject? screen_Matrix6x6;
    public SceneObject? screen_Matrix6x4_Txt;
    public SceneObject? screen_MovingNumber;

    [Required]
    public Button? btLeft;

    [Required]
    public Button? btRight;

    [Required]
    public Button? btUp;

    [Required]
    public Button? btDown;

    [Required]
    public Text? txt_nameGame;

    public Text? txt_showNameGame;
    public Text? txt_Description;

    [Required]
    public SceneObject? txt_Assignment;

    public Text? txt_currenLevelNumberInGame;
    public Text? txt_Help;
    public Text? txt_levelCompleted;

    public SceneObject? blackout;
    public SceneObject? panelLevelCompleted;
    public SceneObject? panelLevelCompletedStartParent;
    public SceneObject? panelTraining;
    public SceneObject? countdown;
    public SceneObject? panelset;

    [Required]
    public BrainGamesTimeBar? timeBar;

    [Required]
    public SceneObject? starParentObject;

    [Required]
    public Sprite? starImageOn;

    [Required]
    public Sprite? starImageOff;

    [Required]
    public Sprite? IMG_lock;

    [Required]
    public Sprite? IMG_pass;

    public Sprite? IMG_unlock;

    [Required]
    public BrainGamesSoundManager? soundManager;

    [Required]
    public BrainGamesGraphicsManager? graphicsManager;

    [Required]
    public BrainGamesInterfacePlaceholderManager? interfacePlaceholder_Manager;

    [Required]
    public BrainGamesMainMenuManager? mainMenuManager;

    /// <summary>
    /// Filled once in OnCreate in the order left, right, up, down, which SetButtonsText and
    /// PressedText rely on.
    /// </summary>
    private readonly Text?[] buttonTexts = new Text?[4];
    private Text? countdownText;
    /// <summary>
    /// Set only while the pause after an answer is pending; the routine clears it itself when the
    /// wait is over.
    /// </summary>
    private Routine? pauseRoutine;

    /// <summary>
    /// The flag is static and outlives a scene reload, so the engine's reset has to put it back to
    /// true.
    /// </summary>
    static BrainGamesGameManager() => EngineHost.OnReset(static () => isMain = true);

    /// <summary>True at process start; a reload with false opens the kind select at once.</summary>
    public static bool isMain { get; set; } = true;

    public BrainGamesSecondaryFunctions secondaryFunctions { get; } = new();

    public BrainGamesPlayerDataManager playerDataManager { get; } = new();

    public BrainGamesStringsForTasks txtResourceForGame { get; } = new();

    /// <summary>
    /// The picks of a task with two answers, first pick at index 0. Each new pair overwrites the
    /// last.
    /// </summary>
    public string[] correctAnswerTwoValues { get; } = new string[2];

    public Dictionary<string, string> responseDataType { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The key for finding the kind and its placeholder; set by SelectGameTypeHandler and read by
    /// CreateGame.
    /// </summary>
    public string currentNameGameType { get; set; } = string.Empty;

    /// <summary>
    /// The stage in play, counted from 1. It is used for the tasks after the sample and for storing
    /// the result.
    /// </summary>
    public int currentStageNumber { get; set; }

    public int levelNumberForInterPlaceholder { get; set; }

    /// <summary>
    /// Tasks begun in this stage, not the stage number: CountTask raises it and the stage ends when
    /// it reaches totalLevelsInSelectedGame.
    /// </summary>
    public int currentLevelNumber { get; set; }

    public int totalLevelsInSelectedGame { get; set; } = 10;

    public int totalStagesInSelectedGame { get; set; }

    /// <summary>
    /// CreateGame starts the placeholder's work only while this is true, so it is set before a new
    /// task is wanted.
    /// </summary>
    public bool needStartLevel { get; set; } = true;

    /// <summary>
    /// Presses are judged only while this is true. It opens after the countdown and after each
    /// pause.
    /// </summary>
    public bool acceptAnswer { get; set; }

    /// <summary>
    /// True while the sample is due or on show. Tasks are then not counted, and help does nothing.
    /// </summary>
    public bool isTraining { get; set; } = true;

    /// <summary>
    /// A plain number or an operator code, depending on currentResponseDataType.
    /// </summary>
    public int correctAnswerForTask { get; set; }

    public int[] answers { get; set; } = new int[4];

    public string currentOperator { get; set; } = string.Empty;

    /// <summary>
    /// How many presses make one answer; WinCheckLevel takes 1 or 2 and logs an error for anything
    /// else.
    /// </summary>
    public int numberOfCorrectAnswers { get; set; } = 1;

    public string currentResponseDataType { get; set; } = string.Empty;

    public string nameCurrentScreen { get; set; } = string.Empty;

    public string namePressedButton { get; set; } = string.Empty;

    public int answersGiven { get; set; }

    public bool startCountdownIndicator { get; set; }

    public float countdownTime { get; set; } = 3f;

    /// <summary>The verdict of the last judged answer.</summary>
    public BrainGamesVerdict LastVerdict { get; private set; }

    /// <summary>Answers judged since the scene started.</summary>
    public int JudgedAnswers { get; private set; }

    /// <summary>Whether the pause after an answer is running.</summary>
    public bool IsPausing => pauseRoutine is { IsDone: false };

    public void SelectGameTypeHandler(string nameGameType)
    {
        PlayClick();
        currentNameGameType = nameGameType;
        SetShown(gameTypeSelectScreen, false);
        SetShown(levelSelectScreen, true);
        var kind = BrainGamesKinds.Find(nameGameType);
        if (kind is null)
        {
            Log.Error("Warning! game indefined (in function SelectGameTypeHandler)");
            return;
        }

        // The placeholder's own stage count comes first; the kind's fixed number is used only when
        // no placeholder or count is found.
        var levels = interfacePlaceholder_Manager?.For(nameGameType)?.StageCount() ?? kind.Stages;
        currentLevelNumber = 0;
        RaitingStarsSetInitialValue(starParentObject, starImageOn);
        RaitingStarsSetInLevelsList(nameGameType, levels);
        var texts = txtResourceForGame.For(nameGameType);
        SetText(txt_showNameGame, kind.ShortName);
        // More than a label: the stage pick, the placeholder stop and the storing of results all
        // read this text back as the kind's name.
        SetText(txt_nameGame, texts.Name);
        SetText(txt_Description, texts.Description);
        SetText(txt_Help, texts.Help);
        if (levelsList is not null)
        {
            var entries = levelsList.Transform;
            // With 8 stages, entries 0 to 7 are shown and later ones hidden.
            for (var i = 0; i < entries.ChildCount; i++)
                entries.GetChild(i).Owner.Active = i < levels;
        }

        if (parentScreen is not null)
        {
            var screens = parentScreen.Transform;
            for (var i = 0; i < screens.ChildCount; i++)
            {
                var s = screens.GetChild(i).Owner;
                s.Active = s.Name == kind.Screen;
            }
        }

        if (graphicsManager?.element_icon_Level is { } icon)
            icon.Sprite = graphicsManager.IconOf(nameGameType);
    }

    /// <summary>
    /// Opens a stage on its training panel. A locked stage only plays the wrong-answer sound and
    /// leaves the screens as they are.
    /// </summary>
    public void selectLevelHandler(int levelNumber)
    {
        playerDataManager.numberWrongAnswersForWholeLevel = 0;
        var data = playerDataManager.GetGamesData(txt_nameGame?.Content ?? string.Empty, levelNumber);
        if (data[0] != 1)
        {
            PlayEffect(soundManager?.sound_incorrectAnswer);
            return;
        }

        PlayClick();
        SetShown(panelLevelCompleted, false);
        SetShown(panelset, false);
        SetShown(panelTraining, true);
        SetShown(levelSelectScreen, false);
        SetShown(gameScreen, true);
        // CallHelp and BackScreenHandler set isTraining before a stage is opened again, so the
        // sample is built then too.
        if (isTraining)
        {
            CreateGame(levelNumber);
            currentStageNumber = levelNumber;
        }

        // Asking for help during play comes through here as well, and the running track is not
        // started over.
        if (soundManager is { } s && s.currentMusic != s.music_inGameTheme)
            s.PlayMusic(s.music_inGameTheme);
    }

    /// <summary>
    /// Leaves the sample and arms the countdown; the first real task is built by OnUpdate when the
    /// time is up.
    /// </summary>
    public void TrainingConfirmationHandler()
    {
        PlayClick();
        SetShown(panelTraining, false);
        needStartLevel = true;
        startCountdownIndicator = true;
        countdownTime = 3f;
        interfacePlaceholder_Manager?.PlaceholderStopWork(txt_nameGame?.Content ?? string.Empty);
        // From here on CountTask counts, so the sample never uses up one of the stage's tasks.
        isTraining = false;
        answersGiven = 0;
        // CreateGame stored this name when it built the sample, so the screen cleared is the one
        // the sample used.
        ResetGameScreensAndButtons(nameCurrentScreen);
    }

    /// <summary>Help during play: the training panel again with a new sample; the bar keeps its value.</summary>
    public void CallHelp()
    {
        // Help only makes sense in play; from the training panel it would count the task down twice.
        if (isTraining)
            return;
        // A pending pause or countdown would otherwise build a task while the training panel is
        // open.
        StopPause();
        StopCountdown();
        acceptAnswer = false;
        answersGiven = 0;
        SetShown(txt_Assignment, true);
        if (timeBar is not null)
        {
            SetShown(timeBar.Owner.Transform.Parent?.Owner, false);
            timeBar.PauseBar();
        }

        // Must come before selectLevelHandler, which builds a sample only while this is true.
        isTraining = true;
        // The interrupted task is given back: help on task 4 sets the count to 3, and the next
        // counted task is 4 again. The floor of 0 covers help before the first task.
        currentLevelNumber = Math.Max(0, currentLevelNumber - 1);
        selectLevelHandler(levelNumberForInterPlaceholder);
    }

    /// <summary>
    /// Leaves the current screen and drops the stage's progress: 2 goes from play to the stage
    /// list, 3 shows the stage list, any other number the kind select.
    /// </summary>
    public void BackScreenHandler(int getScreenNumber)
    {
        PlayClick();
        // Otherwise the pause would go on after leaving and show the game screen again.
        StopPause();
        acceptAnswer = false;
        answersGiven = 0;
        currentLevelNumber = 0;
        SetShown(txt_Assignment, true);
        if (timeBar is not null)
        {
            SetShown(timeBar.Owner.Transform.Parent?.Owner, false);
            timeBar.ResetScrollBar();
            timeBar.StopScrollBar();
        }

        interfacePlaceholder_Manager?.PlaceholderStopWork(txt_nameGame?.Content ?? string.Empty);
        playerDataManager.numberWrongAnswersForWholeLevel = 0;
        // A stage starts with the full 5 points, so points lost in an abandoned run do not carry
        // over.
        playerDataManager.currentScoreLevel = 5;
        isTraining = true;
        interfacePlaceholder_Manager?.DisableAllPlaceholders();
        switch (getScreenNumber)
        {
            case 2:
                SetShown(gameScreen, false);
                SetShown(gameTypeSelectScreen, false);
                SetShown(blackout, false);
                // OnUpdate would otherwise finish the countdown and open a task while the stage
                // list is showing.
                StopCountdown();
                needStartLevel = true;
                SetShown(levelSelectScreen, true);
                RaitingStarsSetInitialValue(starParentObject, starImageOn);
                // The in-game track may still be playing, so the menu music is started without
                // asking whether something plays.
                soundManager?.PlayMusic(soundManager.music_mainMenuThem);
                break;
            case 3:
                SetShown(gameTypeSelectScreen, false);
                SetShown(levelSelectScreen, true);
                PlayMenuMusicWhenSilent();
                break;
            default:
                SetShown(levelSelectScreen, false);
                SetShown(gameScreen, false);
                SetShown(gameTypeSelectScreen, true);
                PlayMenuMusicWhenSilent();
                break;
        }
    }

    /// <summary>Reloads this scene by name; false makes it open on the kind select.</summary>
    public void LoadScene(bool mian)
    {
        // Set before the load, because the new scene's OnStart reads it to choose the first
        // screen.
        isMain = mian;
        SceneManager.Load(SceneName);
    }

    /// <summary>The listener volume: 1 with the toggle on, 0 off.</summary>
    public void Toggle_Music(bool isOn) => AudioListener.Volume = isOn ? 1f : 0f;

    /// <summary>Reads the stored sound flags into the sound component.</summary>
    public void SetPrefAudioInGame()
    {
        if (soundManager is null)
            return;
        // A flag that was never stored counts as 1, so sound is on by default.
        soundManager.fxEnable = Preferences.GetInt(BrainGamesPlayerDataManager.FxKey, 1) == 1;
        soundManager.musicEnable = Preferences.GetInt(BrainGamesPlayerDataManager.MusicKey, 1) == 1;
        soundManager.ShowFlags();
    }

    /// <summary>Builds the next task of the kind in play for a stage.</summary>
    public void CreateGame(int levelNumber)
    {
        var kind = BrainGamesKinds.Find(currentNameGameType);
        var placeholder = kind is null ? null : interfacePlaceholder_Manager?.For(kind.Name);
        // Both are needed: the kind names the screen, the placeholder makes the task. If either is
        // missing, nothing is changed.
        if (kind is null || placeholder is null)
        {
            Log.Error("Warning! game indefined (in function SelectGameTypeHandler)");
            return;
        }

        levelNumberForInterPlaceholder = levelNumber;
        nameCurrentScreen = kind.Screen;
        // Runs before StartWork on every task, as the same placeholder serves the whole stage.
        placeholder.ClearMadeObjects();
        placeholder.Enabled = true;
        if (needStartLevel)
            placeholder.StartWork();
    }

    /// <summary>Adds one to the task count during play and shows it as "3/10".</summary>
    public void CountTask()
    {
        if (isTraining)
            return;
        currentLevelNumber++;
        SetText(txt_currenLevelNumberInGame, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{currentLevelNumber}/{totalLevelsInSelectedGame}"));
    }

    /// <summary>The first text under <see cref="txt_Assignment"/>.</summary>
    public void SetAssignmentText(string text)
    {
        if (txt_Assignment?.GetComponentInChildren<Text>(includeInactive: true) is { } t)
            t.Content = text;
    }

    /// <summary>Whether two sprites are the same picture: the same object, or the same name.</summary>
    public static bool SameSprite(Sprite? a, Sprite? b) =>
        a is not null && b is not null && (ReferenceEquals(a, b) || (a.Name.Length > 0 && a.Name == b.Name));

    protected override void OnCreate()
    {
        // The parsed table is kept in a static place, so it is loaded here, before OnStart, and
        // dropped again in OnDestroy.
        if (stageTable is not null)
            BrainGamesStageTable.Current = BrainGamesStageTable.Parse(stageTable.Text);
        Button?[] buttons = [btLeft, btRight, btUp, btDown];
        // Inactive children are searched too, since the buttons may be hidden at this point. A
        // button without a text leaves null, which SetText skips.
        for (var i = 0; i < buttons.Length; i++)
            buttonTexts[i] = buttons[i]?.GetComponentInChildren<Text>(includeInactive: true);
        countdownText = countdown?.GetComponentInChildren<Text>(includeInactive: true);
    }

    protected override void OnStart()
    {
        // A missing flag reads as No, so the very first run sets up the player data and later runs
        // keep it.
        if (Preferences.GetString(BrainGamesPlayerDataManager.InitializedKey, BrainGamesPlayerDataManager.No) == BrainGamesPlayerDataManager.No)
            playerDataManager.InitPlayerData();
        // The flags are read before the first music call, so a stored choice is known when the
        // menu track is asked for.
        SetPrefAudioInGame();
        soundManager?.PlayMusic(soundManager.music_mainMenuThem);
        responseDataType[BrainGamesKinds.IntegerType] = "integerType";
        responseDataType["float type"] = "floatType";
        responseDataType[BrainGamesKinds.StringType] = "stringType";
        responseDataType[BrainGamesKinds.DoubleOperatorType] = "doubleOperatorType";
        if (gameScreen is null)
            Log.Error("Warning! object gameScreen not set in GameManager!");
        if (levelSelectScreen is null)
            Log.Error("Warning! object levelSelectScreen not set in GameManager!");
        if (gameTypeSelectScreen is null)
            Log.Error("Warning! object gameTypeSelectScreen not set in GameManager!");
        if (!isMain)
            mainMenuManager?.callGameScreen();
    }

    /// <summary>
    /// Idle unless a countdown is armed. It shows the seconds left, then opens the answers and
    /// starts the first task and the time bar.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!startCountdownIndicator)
            return;
        if (countdownTime > 0.5f)
        {
            SetShown(countdown, true);
            // From 3 seconds, "3" shows until 2.5, "2" from there down to 1.5 because both halves
            // round to the even 2, and "1" until 0.5, where the countdown ends. The wait is
            // therefore about 2.5 seconds, and "0" is not reached.
            var shown = (int)Math.Round(countdownTime, MidpointRounding.ToEven);
            if (countdownText is not null)
                countdownText.Content = CountdownDigits[Math.Clamp(shown, 0, CountdownDigits.Length - 1)];
            countdownTime -= Time.DeltaTime;
            return;
        }

        // Clears the indicator first, so the steps below run once and not on each later frame.
        StopCountdown();
        acceptAnswer = true;
        PlayEffect(soundManager?.sound_startGame);
        CreateGame(currentStageNumber);
        if (timeBar is not null)
        {
            SetShown(timeBar.Owner.Transform.Parent?.Owner, true);
            timeBar.StartScrollBar();
        }
    }

    protected override void OnDestroy()
    {
        if (BrainGamesStageTable.Current is not null && stageTable is not null)
            BrainGamesStageTable.Current = null;
    }

    private static void SetShown(SceneObject? o, bool shown)
    {
        // Writes only on a change; the countdown calls this every frame with the same value.
        if (o is not null && o.Active != shown)
            o.Active = shown;
    }

    private static void SetText(Text? t, string text)
    {
        if (t is not null)
            t.Content = text;
    }

    private void StopCountdown()
    {
        startCountdownIndicator = false;
        // Restored here so that a countdown cut short does not shorten the next one.
        countdownTime = 3f;
        SetShown(countdown, false);
    }

    private void StopPause()
    {
        StopRoutine(pauseRoutine);
        // Forgetting the routine makes IsPausing false at once.
        pauseRoutine = null;
    }

    private void PlayMenuMusicWhenSilent()
    {
        // Moving between menu screens leaves a playing track alone instead of restarting it.
        if (soundManager is { } s && !s.musicPlays)
            s.PlayMusic(s.music_mainMenuThem);
    }

    private void PlayClick() => PlayEffect(soundManager?.sound_clickButton);

    /// <summary>
    /// Without a sound component the call does nothing, so callers need no test of their own.
    /// </summary>
    private void PlayEffect(AudioClip? clip) => soundManager?.PlaySound(clip);
}
