using System.CommandLine;
using Purrloom.Content.Sounds;

var folder = new Argument<DirectoryInfo>("DIR") { Description = "The folder to write to." };

var build = new Command("build", "Write everything that ships beside the executable.") { folder };
build.SetAction(line =>
{
    var output = line.GetRequiredValue(folder);
    output.Create();
    SoundLibrary.Write(Path.Combine(output.FullName, "resources"));
});

return new RootCommand("Draws Purrloom's pictures, synthesises its sounds and packs them.") { build }.Parse(args).Invoke();
