namespace Knockabout.Platform.Services;

/// <summary>Who decides which rich-media versions a bid may carry.</summary>
public enum RichMediaPolicy { Auto, Custom }
