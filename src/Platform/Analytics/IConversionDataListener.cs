namespace DressUp.Platform.Analytics;

/// <summary>What the install-attribution SDK reports back: conversion data and app-open attribution, as JSON texts.</summary>
public interface IConversionDataListener
{
    void OnConversionDataSuccess(string conversionData);
    void OnConversionDataFail(string error);
    void OnAppOpenAttribution(string attributionData);
    void OnAppOpenAttributionFailure(string error);
}
