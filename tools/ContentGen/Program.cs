using DressUp.ContentGen;

// Usage: ContentGen [--root DIR]; without --root the repository is found above the working folder.
var root = args.Length == 2 && args[0] == "--root" ? Path.GetFullPath(args[1]) : FindRoot(Directory.GetCurrentDirectory());
if (root is null || !File.Exists(Path.Combine(root, "DressUp.slnx")))
{
    Console.Error.WriteLine("ContentGen: repository root not found; pass --root DIR");
    return 2;
}
new Generator(root).Run();
return 0;

static string? FindRoot(string from)
{
    for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "DressUp.slnx"))) return dir.FullName;
    return null;
}
