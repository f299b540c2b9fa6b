/*
 * Parses the command line and runs the one command it names, which writes into the folder given as
 * DIR. The arguments and options are shared objects: a command accepts those listed in its
 * initialiser, and its action reads each value back through the same object. The build and publish
 * commands paint the content pack and write it out, while preview, props and cats leave the
 * drawing of proofs to Proofs.
 */
using System.CommandLine;
using Purrloom.Content.Levels;
using Purrloom.Content.Pack;
using Purrloom.Content.Preview;
using Purrloom.Content.Sounds;
using Purrloom.Engine.Levels;

var folder = new Argument<DirectoryInfo>("DIR") { Description = "The folder to write to." };
var filter = new Argument<string>("NAME")
{
    Description = "Only what has this in its name.",
    DefaultValueFactory = _ => "",
};
var size = new Option<int>("--size") { Description = "The greatest width, in pixels.", DefaultValueFactory = _ => 2048 };
var crop = new Option<int[]>("--crop")
{
    Description = "Only the square with this left, top and side, in picture units.",
    Arity = new ArgumentArity(3, 3),
    AllowMultipleArgumentsPerToken = true,
};

var build = new Command("build", "Write everything that ships beside the executable.") { folder };
build.SetAction(line =>
{
    var output = line.GetRequiredValue(folder);
    SoundLibrary.Write(Path.Combine(output.FullName, "resources"));
    ContentPack.Paint().WritePackage(Path.Combine(output.FullName, "package"));
});

var publish = new Command("publish", "Write the content server's tree.") { folder };
publish.SetAction(line => ContentPack.Paint().WriteServer(line.GetRequiredValue(folder).FullName));

var preview = new Command("preview", "Write each picture as a PNG, unsolved and solved.") { folder, filter, size, crop };
preview.SetAction(line =>
{
    // The pattern needs three numbers with a side above zero, so a missing --crop, or one such as
    // 10 20 0, gives the whole picture area.
    var area = line.GetValue(crop) is [var left, var top, > 0 and var side]
        ? SKRectI.Create(left, top, side, side)
        : LevelPicture.Area;
    // Plans are painted in parallel, so the console lines come in no fixed order and the body must
    // not change anything shared.
    Parallel.ForEach(LevelPlan.All.Where(plan => plan.Picture.Contains(line.GetRequiredValue(filter))), plan =>
    {
        var picture = PaintedLevel.Paint(plan).Picture;
        Proofs.Level(picture, area, line.GetValue(size), In(line, plan.Picture));
        // Encoded just to learn the size. Whole-number division rounds down, so 2047 bytes print
        // as 1 KB.
        var kilobytes = LevelFormat.Write(picture).Length / 1024;
        Console.WriteLine($"{plan.Picture}: {picture.Cats.Count} cats, {picture.Background.Count} marks, {kilobytes} KB");
    });
});

var props = new Command("props", "Write props.png, a contact sheet of props.") { folder, filter };
props.SetAction(line => Proofs.Props(line.GetRequiredValue(filter), In(line, "props.png")));

var cats = new Command("cats", "Write cats.png, a contact sheet of every pose.") { folder };
cats.SetAction(line => Proofs.Cats(In(line, "cats.png")));

return new RootCommand("Draws Purrloom's pictures, synthesises its sounds and packs them.")
{
    build, publish, preview, props, cats,
}.Parse(args).Invoke();

string In(ParseResult line, string name) => Path.Combine(line.GetRequiredValue(folder).FullName, name);
