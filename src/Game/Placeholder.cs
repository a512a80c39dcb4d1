namespace PutAway.Game;
