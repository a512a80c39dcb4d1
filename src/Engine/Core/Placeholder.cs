namespace PutAway.Engine;
