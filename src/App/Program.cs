namespace Brumhall.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Brumhall: the game loop is not wired yet");
        return 0;
    }
}
