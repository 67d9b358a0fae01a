using ResourceTools;

// Resource tools, run from the repository root:
//   dotnet run --project tools/ResourceTools -- manifest [resourcesDir]           regenerate ResourcesManifest.json
//   dotnet run --project tools/ResourceTools -- bundles <resourcesDir> <outDir>   build the bundle-mode copy
//   dotnet run --project tools/ResourceTools -- sounds [outDir]                   synthesise the placeholder sounds
//   dotnet run --project tools/ResourceTools -- skeletons [resourcesDir]          check the skeleton files
//   dotnet run --project tools/ResourceTools -- lint [resourcesDir [pendingFile]] check every name the data refers to
//   dotnet run --project tools/ResourceTools -- sign <versionDir> <privateKey.pem> write the update server's signed index
const string DefaultResources = "assets/Resources";
const string DefaultPending = "assets/" + DataLint.PendingFileName;

try
{
    switch (args.FirstOrDefault())
    {
        case "manifest":
        {
            var dir = args.Length > 1 ? args[1] : DefaultResources;
            Console.WriteLine($"{ManifestBuilder.Generate(dir)} entries written to {Path.Combine(dir, ManifestBuilder.FileName)}");
            return 0;
        }
        case "bundles" when args.Length == 3:
        {
            var manifest = File.ReadAllText(Path.Combine(args[1], ManifestBuilder.FileName));
            Console.WriteLine($"{BundleBuilder.Build(args[1], manifest, args[2])} bundles written to {args[2]}");
            return 0;
        }
        case "sounds":
        {
            var dir = args.Length > 1 ? args[1] : Path.Combine(DefaultResources, "Audio");
            Console.WriteLine($"{SoundSynth.Generate(dir)} sounds written to {dir}");
            return 0;
        }
        case "skeletons":
        {
            var dir = args.Length > 1 ? args[1] : DefaultResources;
            var problems = SkeletonChecker.Check(dir);
            foreach (var p in problems) Console.Error.WriteLine(p);
            Console.WriteLine(problems.Count == 0 ? "skeletons are sound" : $"{problems.Count} problem(s)");
            return problems.Count == 0 ? 0 : 1;
        }
        case "lint":
            return DataLint.Run(args.Length > 1 ? args[1] : DefaultResources, args.Length > 2 ? args[2] : DefaultPending, Console.Out, Console.Error);
        case "sign" when args.Length == 3:
            Console.WriteLine($"{UpdateIndexSigner.Sign(args[1], args[2])} files signed in {Path.Combine(args[1], UpdateIndexSigner.FileName)}");
            return 0;
        default:
            Console.Error.WriteLine("usage: manifest [resourcesDir] | bundles <resourcesDir> <outDir> | sounds [outDir] | skeletons [resourcesDir] | lint [resourcesDir [pendingFile]] | sign <versionDir> <privateKey.pem>");
            return 64;
    }
}
catch (Exception e) when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException or ArgumentException)
{
    Console.Error.WriteLine("error: " + e.Message);
    return 1;
}
