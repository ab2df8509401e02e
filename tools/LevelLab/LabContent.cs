using Platform.Resources;

namespace LevelLab;

/// <summary>The content the lab needs: the character catalogue, and level files read and written as the game reads them.</summary>
public static class LabContent
{
    /// <summary>The content folder: the one named, or the nearest "content" folder with Characters/ from the working folder up.</summary>
    public static string FindContentDir(string? named)
    {
        if (named is not null)
        {
            if (!Directory.Exists(Path.Combine(named, CharCatalogue.FOLDER))) throw new LabException($"{named} has no {CharCatalogue.FOLDER} folder");
            return named;
        }
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, CharCatalogue.FOLDER))) return candidate;
        }
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(Path.Combine(beside, CharCatalogue.FOLDER))) return beside;
        throw new LabException("no content folder with Characters/ found; name one with --content DIR");
    }

    public static CharCatalogue LoadCharacters(string contentDir)
    {
        var catalogue = CharCatalogue.Load(new ResourceCatalog(contentDir));
        if (catalogue.Find(CharID.E_NORMAL) is null) throw new LabException($"{contentDir}/{CharCatalogue.FOLDER} has no E_NORMAL record");
        return catalogue;
    }

    /// <summary>Every level file of a folder, "Level_2" before "Level_10".</summary>
    public static List<string> LevelFiles(string dir)
    {
        if (!Directory.Exists(dir)) throw new LabException($"{dir} is not a folder");
        var files = Directory.GetFiles(dir, "*.json").ToList();
        files.Sort((a, b) => LevelNumber(a).CompareTo(LevelNumber(b)) is var c && c != 0 ? c : string.CompareOrdinal(a, b));
        return files;
    }

    /// <summary>The number in a file name such as "Level_12.json", or int.MaxValue.</summary>
    public static int LevelNumber(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var underscore = name.LastIndexOf('_');
        return underscore >= 0 && int.TryParse(name.AsSpan(underscore + 1), out var n) ? n : int.MaxValue;
    }
}
