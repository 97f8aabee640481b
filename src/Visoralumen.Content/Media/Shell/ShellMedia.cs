using System.Security.Cryptography;
using System.Text;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.Model;
using Visoralumen.App.HotUpdateResources.Corvessa.HomePage.Scripts.View;
using Visoralumen.App.Scripts.Config;
using Visoralumen.App.Scripts.Model.ConfigAsset;
using Visoralumen.Content.Pictures;
using Visoralumen.Content.Tables;

namespace Visoralumen.Content.Media.Shell;

/// <summary>
/// Writes the home shell's media into the content folder: a how-to-play video and picture for every game card of
/// the training-game table, the knowledge videos and their covers, the picture books and the relaxation items (video and
/// mp3). A list beside them records what each file was made from, so a later build makes again only
/// the files whose recipe changed or that are missing.
/// </summary>
public static class ShellMedia
{
    public const string Folder = "HotUpdateResources";
    public const string TutorialFolder = Folder + "/VideoTutorial/";
    public const string TutorialPictureFolder = Folder + "/ImageTutorial/";
    public const string VideoFolder = Folder + "/ShortVideo/Video/";
    public const string CoverFolder = Folder + "/ShortVideo/Cover/";
    public const string BookFolder = Folder + "/PictureBook/";
    public const string RelaxationFolder = Folder + "/Relaxation/";

    /// <summary>Raised when the drawing or the encoding changes, so that every file is made again.</summary>
    private const string Recipe = "shell-media-2";
    private const string ListFile = "media-list.txt";

    /// <summary>The folder the app's content root points at, under the content folder.</summary>
    public static string Root(string contentFolder) => Path.Combine(contentFolder, GameConst.ProjectName);

    /// <summary>Makes what is missing or changed; returns the relative paths it wrote.</summary>
    public static IReadOnlyList<string> Write(string contentFolder)
    {
        var root = Root(contentFolder);
        var jobs = Jobs();
        var listPath = Path.Combine(root, Folder, ListFile);
        var made = ReadList(listPath);
        var todo = jobs.Where(j => !made.TryGetValue(j.Path, out var r) || r != j.Recipe || !File.Exists(Path.Combine(root, j.Path))).ToList();
        Parallel.ForEach(todo, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) }, job =>
        {
            var target = Path.Combine(root, job.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var temp = target + ".part" + Path.GetExtension(target);
            job.Make(temp);
            File.Move(temp, target, overwrite: true);
        });

        Directory.CreateDirectory(Path.GetDirectoryName(listPath)!);
        File.WriteAllLines(listPath, jobs.Select(j => j.Path + "\t" + j.Recipe));
        return [.. todo.Select(j => j.Path)];
    }

    /// <summary>
    /// What each how-to-play video is made from: one for every card of the training-game table that has a
    /// how-to-play button, so a game added to the table gets its video with no change here. A game with a
    /// how-to-play row uses its picture and rules; one without gets its card's picture and name.
    /// </summary>
    public static List<HomeTutorial> TutorialsFor(GameTrainConfig table, IReadOnlyList<HomeTutorial> tutorials)
    {
        var made = new List<HomeTutorial>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var card in table.Configs)
        {
            if (!HomeGameItem.HasHowToPlay(card) || string.IsNullOrEmpty(card.ChinaName) || !names.Add(card.ChinaName))
                continue;
            HomeTutorial? found = null;
            foreach (var t in tutorials)
            {
                if (t.ChinaName == card.ChinaName)
                {
                    found = t;
                    break;
                }
            }

            made.Add(found ?? new HomeTutorial { ChinaName = card.ChinaName, Picture = card.Icon });
        }

        return made;
    }

    private sealed record Job(string Path, string Recipe, Action<string> Make);

    private static List<Job> Jobs()
    {
        var jobs = new List<Job>();
        var pictures = new MemoryPictureStore();
        foreach (var tutorial in TutorialsFor(TrainingGames.Table(pictures), TrainingGames.Tutorials(pictures)))
        {
            jobs.Add(new Job(TutorialFolder + tutorial.ChinaName + ".mp4", Key(tutorial.ChinaName, tutorial.Steps), p => TutorialVideos.Encode(p, tutorial)));
            if (tutorial.Picture is { } sprite)
                jobs.Add(new Job(TutorialPictureFolder + tutorial.ChinaName + ".jpg", Key(tutorial.ChinaName, "picture"), p => File.WriteAllBytes(p, TutorialVideos.Picture(sprite))));
        }

        for (var k = 0; k < KnowledgeVideos.Categories.Length; k++)
        {
            var category = k;
            foreach (var topic in KnowledgeVideos.Categories[k].Topics)
            {
                var key = Key(topic.Name, topic.Icon, string.Join("|", topic.Lines), category.ToString(System.Globalization.CultureInfo.InvariantCulture));
                jobs.Add(new Job(CoverFolder + topic.Name + ".jpg", key, p => File.WriteAllBytes(p, KnowledgeMedia.Cover(topic, category))));
                if (topic.Lines.Length > 0)
                    jobs.Add(new Job(VideoFolder + topic.Name + ".mp4", key, p => KnowledgeMedia.EncodeVideo(p, topic, category)));
            }
        }

        foreach (var book in PictureBooks.All)
            jobs.Add(new Job(BookFolder + book.Name + ".mp4", Key(book.Name, book.Icon, book.Sky, string.Join("|", book.Pages.Select(p => p.Line + string.Join(",", p.Pictures)))), p => PictureBookMedia.Encode(p, book)));

        foreach (var item in RelaxationItems.All)
        {
            var key = Key(item.ToString());
            jobs.Add(new Job(RelaxationFolder + item.Name + ".mp4", key, p => RelaxationMedia.EncodeVideo(p, item)));
            jobs.Add(new Job(RelaxationFolder + item.Name + ".mp3", key, p => RelaxationMedia.EncodeAudio(p, item)));
        }

        return jobs;
    }

    private static string Key(params string[] parts) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Recipe + "\n" + string.Join("\n", parts))))[..16];

    private static Dictionary<string, string> ReadList(string path)
    {
        var list = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return list;
        foreach (var line in File.ReadAllLines(path))
        {
            var tab = line.IndexOf('\t');
            if (tab > 0)
                list[line[..tab]] = line[(tab + 1)..];
        }

        return list;
    }
}
