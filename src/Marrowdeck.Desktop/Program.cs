namespace Marrowdeck.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("marrowdeck: the window is not built yet.");
        return 0;
    }
}
