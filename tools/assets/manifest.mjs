// Writes one section of assets/manifest.json and keeps every other section as it is.
//   node manifest.mjs MANIFEST SECTION replace|merge|folder NAME=FILE...
// "replace" makes the section exactly the given entries; "merge" adds or updates them; "folder" makes the
// entries whose files lie in the given entries' folders exactly the given ones and keeps all others, so that
// each script that fills one folder can run again without losing what the other scripts wrote.
import { existsSync, readFileSync, writeFileSync, renameSync } from "node:fs";

const [manifestPath, section, mode, ...pairs] = process.argv.slice(2);
const kinds = ["sprites", "sounds", "fonts", "models", "animators", "clips"];
if (!manifestPath || !kinds.includes(section) || !["replace", "merge", "folder"].includes(mode)) {
  console.error("usage: node manifest.mjs MANIFEST sprites|sounds|fonts|models|animators|clips replace|merge|folder NAME=FILE...");
  process.exit(2);
}

let manifest = {};
if (existsSync(manifestPath)) {
  try {
    manifest = JSON.parse(readFileSync(manifestPath, "utf8"));
  } catch (e) {
    console.error(`${manifestPath} is not valid JSON (${e.message}); fix or remove it first`);
    process.exit(1);
  }
  if (manifest === null || typeof manifest !== "object" || Array.isArray(manifest)) {
    console.error(`${manifestPath} must hold a JSON object`);
    process.exit(1);
  }
}

const folderOf = (file) => (file.includes("/") ? file.slice(0, file.lastIndexOf("/") + 1) : "");
const given = new Set(pairs.map((p) => folderOf(p.slice(p.indexOf("=") + 1))));
const kept = mode !== "replace" && typeof manifest[section] === "object" && manifest[section] !== null ? { ...manifest[section] } : {};
if (mode === "folder") for (const [k, v] of Object.entries(kept)) if (given.has(folderOf(String(v)))) delete kept[k];
const entries = kept;
for (const pair of pairs) {
  const at = pair.indexOf("=");
  if (at <= 0) {
    console.error(`bad entry "${pair}": expected NAME=FILE`);
    process.exit(2);
  }
  entries[pair.slice(0, at)] = pair.slice(at + 1);
}

const sorted = Object.fromEntries(Object.keys(entries).sort().map((k) => [k, entries[k]]));
const result = {};
for (const kind of kinds) result[kind] = kind === section ? sorted : manifest[kind] ?? {};
for (const key of Object.keys(manifest)) if (!(key in result)) result[key] = manifest[key];

const temp = manifestPath + ".tmp";
writeFileSync(temp, JSON.stringify(result, null, 2) + "\n");
renameSync(temp, manifestPath);
