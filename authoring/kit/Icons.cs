namespace Orvane.Tavrenic.Authoring.Kit;

public static class Icons;
