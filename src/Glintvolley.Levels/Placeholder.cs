namespace Glintvolley.Levels;
