// Writes one section of assets/manifest.json and keeps every other section as it is.
//   node manifest.mjs MANIFEST SECTION replace|merge NAME=FILE...
// "replace" makes the section exactly the given entries; "merge" adds or updates them.
import { existsSync, readFileSync, writeFileSync, renameSync } from "node:fs";

const [manifestPath, section, mode, ...pairs] = process.argv.slice(2);
const kinds = ["sprites", "sounds", "fonts", "models"];
if (!manifestPath || !kinds.includes(section) || !["replace", "merge"].includes(mode)) {
  console.error("usage: node manifest.mjs MANIFEST sprites|sounds|fonts|models replace|merge NAME=FILE...");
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

const entries = mode === "merge" && typeof manifest[section] === "object" && manifest[section] !== null ? { ...manifest[section] } : {};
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
