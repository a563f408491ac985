namespace Glintvolley.Game;
